using Engine.Core;
using Engine.Ui;

namespace Game.Settings;

/// <summary>
/// One line of the settings screen: the setting's label, its value and the two step buttons
/// ("&lt;Name&gt;Down", "&lt;Name&gt;Up") that call <see cref="Down"/> and <see cref="Up"/>. The
/// value text follows every change, made here or elsewhere (a preset, a reset).
/// </summary>
public sealed class SettingRow : Component
{
    public Setting? Setting;
    public Text? Value;

    public void Up() => Setting?.Step(1);

    public void Down() => Setting?.Step(-1);

    protected override void OnEnable()
    {
        if (Setting is null) return;
        Setting.Changed += Show;
        Show();
    }

    protected override void OnDisable()
    {
        if (Setting is not null) Setting.Changed -= Show;
    }

    void Show()
    {
        if (Value is not null && Setting is not null) Value.Value = Setting.Shown;
    }
}
