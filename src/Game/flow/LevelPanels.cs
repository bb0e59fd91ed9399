using Engine.Core;
using Engine.Platform;

namespace Game.Flow;

/// <summary>
/// The panels of a level under the UI canvas (the object tagged "UI"): child 1 is the
/// level-complete panel, child 2 the level-failed panel, child 3 the pause panel.
/// </summary>
internal static class LevelPanels
{
    public const string CanvasTag = "UI";
    public const int CompleteIndex = 1, FailedIndex = 2, PauseIndex = 3;

    public static void ShowComplete() => Panel(CompleteIndex).SetActiveIfSet(true);

    public static void SetPause(bool shown) => Panel(PauseIndex).SetActiveIfSet(shown);

    /// <summary>True while the level-complete, level-failed or pause panel is open: the level is over or already paused.</summary>
    public static bool AnyOpen()
    {
        for (int index = CompleteIndex; index <= PauseIndex; index++)
            if (Panel(index) is { ActiveInHierarchy: true }) return true;
        return false;
    }

    static GameObject? Panel(int index)
    {
        var canvas = GameObject.FindWithTag(CanvasTag);
        if (canvas is null || canvas.Transform.ChildCount <= index)
        {
            Log.Warn($"the level's UI canvas (tag \"{CanvasTag}\") has no panel number {index}");
            return null;
        }
        return canvas.Transform.GetChild(index).GameObject;
    }
}
