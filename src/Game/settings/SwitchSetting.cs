/*
 * Keeps a boolean and its default: Step and ResetToDefault both go through Set, which commits only
 * a real change, while TryLoad and LoadDefault write IsOn directly and so commit nothing.
 */
namespace Game.Settings;

/// <summary>An on/off setting, stored as "On" or "Off".</summary>
public sealed class SwitchSetting : Setting
{
    const string OnText = "On", OffText = "Off";

    public SwitchSetting(string name, string label, bool defaultValue) : base(name, label)
    {
        Default = defaultValue;
        IsOn = defaultValue;
    }

    public bool IsOn { get; private set; }
    public bool Default { get; }

    public override string Shown => IsOn ? OnText : OffText;

    public void Set(bool on)
    {
        if (on == IsOn) return;
        IsOn = on;
        Commit();
    }

    /// <summary>Any step flips it.</summary>
    public override void Step(int direction) => Set(!IsOn);

    public override void ResetToDefault() => Set(Default);

    protected override string Expected => "On or Off";

    protected override string DefaultShown => Default ? OnText : OffText;

    protected override string Stored => Shown;

    /// <summary>
    /// The match is exact, so "on" in lower case returns false, and IsOn falls back to Default
    /// rather than keeping its earlier value.
    /// </summary>
    protected override bool TryLoad(string text)
    {
        bool known = text is OnText or OffText;
        IsOn = known ? text == OnText : Default;
        return known;
    }

    protected override void LoadDefault() => IsOn = Default;
}
