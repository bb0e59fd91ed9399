using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Game.Settings;

/// <summary>
/// The line under the gameplay page's rows: when the window has no room for the HUD size the
/// player chose, it says how big the HUD is in this window ("In this window the HUD grows to
/// 121 %: more would not fit"); otherwise it is empty. Follows the setting and the window size.
/// </summary>
public sealed class HudSizeNote : Component
{
    public Text? Line;

    int shownFor = -1;

    protected override void OnEnable() => shownFor = -1;

    protected override void Update()
    {
        if (Line is null) return;
        var settings = GameSettings.For(World.Current);
        int applied = (int)MathF.Round(HudScale.Applied(settings, Screen.Width, Screen.Height) * 100f);
        int shown = applied < settings.HudSize.Value ? applied : 0;
        if (shown == shownFor) return;
        shownFor = shown;
        Line.Value = shown == 0 ? "" : $"In this window the HUD grows to {shown.ToString(CultureInfo.InvariantCulture)} %: more would not fit.";
    }
}
