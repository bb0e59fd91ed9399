using Engine.Core;
using Engine.Input;

namespace Game.Flow;

/// <summary>
/// The keyboard's way to the pause panel: Escape pauses a running level and resumes a paused
/// one. While any other panel of the level's screen is up (a start message, an end panel, the
/// level panel, the options) or the level waits frozen, Escape does nothing.
/// </summary>
public sealed class LevelHotkeys : Component
{
    public GamePlay? Game;
    /// <summary>The level's screen, the canvas tagged "UI": child 0 is the HUD, child 3 the pause panel.</summary>
    public GameObject? Screen;

    protected override void Update()
    {
        if (Game is null || Screen is null || !InputLayer.GetKeyDown(Key.Escape)) return;
        var panels = Screen.Transform;
        if (panels.GetChild(LevelPanels.PauseIndex).GameObject.ActiveSelf)
        {
            Game.Resume();
            return;
        }
        if (Time.TimeScale == 0f) return;
        for (int i = 1; i < panels.ChildCount; i++)
            if (panels.GetChild(i).GameObject.ActiveSelf) return;
        Game.Pause();
    }
}
