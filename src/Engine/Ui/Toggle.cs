using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// An on/off switch. A click flips <see cref="IsOn"/>; every change of the value, by the pointer
/// or by code, shows or hides <see cref="Graphic"/> (the "on" mark) and calls the methods of
/// <see cref="OnValueChanged"/>, passing the new value to those that take one.
/// </summary>
public sealed class Toggle : Selectable
{
    bool isOn = true;

    /// <summary>The mark shown while on (its component is enabled while on, disabled while off).</summary>
    public Graphic? Graphic;

    public readonly UiEvent OnValueChanged = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(this, "value changed", isOn);
        }
    }

    /// <summary>Sets the value and its look without calling the wiring.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        ShowMark();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowMark();
    }

    protected override void Press() => IsOn = !isOn;

    void ShowMark()
    {
        if (Graphic != null) Graphic!.Enabled = isOn;
    }

    protected override void CopySettingsFrom(Component source, CopyContext context)
    {
        base.CopySettingsFrom(source, context);
        var other = (Toggle)source;
        isOn = other.isOn;
        OnValueChanged.CopyFrom(other.OnValueChanged, context);
    }
}
