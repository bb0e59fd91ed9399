using Engine.Core;

namespace Engine.Ui;

/// <summary>A pressable widget: a click calls the methods of <see cref="OnClick"/> in order, while it is interactable.</summary>
public sealed class Button : Selectable
{
    public readonly UiEvent OnClick = new();

    protected override void Press() => OnClick.Invoke(this, "click");

    protected override void CopySettingsFrom(Component source, CopyContext context)
    {
        base.CopySettingsFrom(source, context);
        OnClick.CopyFrom(((Button)source).OnClick, context);
    }
}
