using Engine.Core;
using Engine.Rendering;

namespace Game.Ground;

/// <summary>A plane's dirty look: while shown, the plane's shared body material wears the dirty texture.</summary>
public sealed class LevelDirt : Component
{
    public Material? Body;
    public Texture2D? Dirty;

    protected override void OnEnable()
    {
        if (Body is not null && Dirty is not null) Body.MainTexture = Dirty;
    }
}
