using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// Settings for an object's whole subtree of widgets: <see cref="Alpha"/> multiplies their
/// opacity (groups inside groups multiply), <see cref="Interactable"/> false makes its buttons
/// and toggles inert, and <see cref="BlocksRaycasts"/> false lets the pointer pass through them.
/// </summary>
public sealed class CanvasGroup : Component
{
    float alpha = 1f;

    public bool Interactable = true;
    public bool BlocksRaycasts = true;

    /// <summary>Opacity from 0 to 1; values beyond are stored as the nearest end.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    protected override void CopySettingsFrom(Component source, CopyContext context)
    {
        base.CopySettingsFrom(source, context);
        alpha = ((CanvasGroup)source).alpha;
    }
}
