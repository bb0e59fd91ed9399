using BrennicKit;
using Engine.Core;

namespace Game.Flow;

/// <summary>
/// In a level with an air battle: while one of the level's screens is open over the view (its
/// pause panel, the SETTINGS screen, an end panel, a card or message), the combat display and the
/// flying planes' target marks, radar and alerts step back, so none of them draws over the
/// screen's buttons; they come back as it closes. The combat display's own pause and game-over
/// screens are not the level's and keep it up; with it stepped back, Escape goes to the level's
/// screen.
/// </summary>
public sealed class CombatDisplayBehindScreens : Component
{
    /// <summary>The level's screens: every part of its screen canvas but the HUD.</summary>
    public GameObject[] Screens = [];
    public GameUI? Display;
    public Indicator[] Marks = [];
    public CombatRadar[] Radars = [];
    public CombatAlerts[] Alerts = [];

    bool covered;

    protected override void Update()
    {
        bool now = false;
        foreach (var screen in Screens) now |= screen.ActiveSelf;
        if (now == covered) return;
        covered = now;
        if (Display != null) Display.Enabled = !now;
        foreach (var marks in Marks) marks.Show = !now;
        foreach (var radar in Radars) radar.Show = !now;
        foreach (var alerts in Alerts) alerts.Show = !now;
    }
}
