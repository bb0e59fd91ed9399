using Engine.Core;
using BrennicKit;
using Engine.Input;

namespace Game.Flow;

/// <summary>
/// The keyboard's way to the pause panel: Escape (or the pause key it is bound to) pauses a
/// running level and resumes a paused one. While any other panel of the level's screen is up (a
/// start message, an end panel, the level panel or the settings over the pause panel, the
/// options) or the level waits frozen, Escape does nothing here: those panels' back buttons take it.
/// In a level with an air battle Escape belongs to the combat display, which has its own pause.
/// </summary>
public sealed class LevelHotkeys : Component
{
    public GamePlay? Game;
    /// <summary>The level's screen, the canvas tagged "UI": child 0 is the HUD, child 3 the pause panel.</summary>
    public GameObject? Screen;

    protected override void Update()
    {
        if (Game is null || Screen is null || !InputLayer.GetKeyDown(Key.Escape)) return;
        if (BrennicGame.gameUI is { } combat && combat != null && combat.IsActiveAndEnabled && combat.GameObject.Scene == GameObject.Scene) return;
        var panels = Screen.Transform;
        bool paused = panels.GetChild(LevelPanels.PauseIndex).GameObject.ActiveSelf;
        for (int i = 1; i < panels.ChildCount; i++)
            if (i != LevelPanels.PauseIndex && panels.GetChild(i).GameObject.ActiveSelf) return;
        if (paused) Game.Resume();
        else if (Time.TimeScale != 0f) Game.Pause();
    }
}
