using Engine.Core;

namespace Game.Ground;

/// <summary>A tooltip that hides itself when the level starts (or shows itself, when told not to hide).</summary>
public sealed class ToolTip : Component
{
    public bool m_disableOnStart = true;

    protected override void Start() => GameObject.SetActive(!m_disableOnStart);
}
