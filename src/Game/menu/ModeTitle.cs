using Engine.Core;
using Engine.Platform;
using Engine.Ui;
using Game.Defs;
using Game.Flow;

namespace Game.Menu;

/// <summary>
/// Writes the stored mode (and, when asked, the chosen level, or free flight) into a title each
/// time its object is shown: the level panel's heading and the level loading screen's caption.
/// </summary>
public sealed class ModeTitle : Component
{
    public Text? Title;

    /// <summary>Adds " · LEVEL N" after the mode.</summary>
    public bool WithLevel;

    protected override void OnEnable()
    {
        if (Title is null) return;
        string mode = GameModes.Named(Preferences.GetString(ProgressKeys.Mode))?.MenuTitle ?? "CHOOSE A MODE";
        // Free play has no level: it is the mode's airport without a goal or a clock.
        if (WithLevel && UI_Manager.Trialbool) Title.Value = "FREE FLIGHT";
        else Title.Value = WithLevel && Progress.TryGetChosenLevel(out int level) ? $"{mode}  ·  LEVEL {level}" : mode;
    }
}
