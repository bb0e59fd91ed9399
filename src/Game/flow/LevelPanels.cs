using Engine.Core;
using Engine.Platform;

namespace Game.Flow;

/// <summary>
/// The panels of a level under the UI canvas (the object tagged "UI"): child 1 is the
/// level-complete panel, child 3 the pause panel.
/// </summary>
internal static class LevelPanels
{
    public const string CanvasTag = "UI";
    public const int CompleteIndex = 1, PauseIndex = 3;

    public static void ShowComplete() => Panel(CompleteIndex).SetActiveIfSet(true);

    public static void SetPause(bool shown) => Panel(PauseIndex).SetActiveIfSet(shown);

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
