using System.Collections;
using Engine.Core;

namespace Game.Flow;

#pragma warning disable CS8981 // the intro's component keeps the game's own lower-case name

/// <summary>The intro scene's timer: after <see cref="wait_time"/> seconds of game time it loads the main menu, scene 1.</summary>
public sealed class intro_wait : Component
{
    /// <summary>Seconds of game time the intro stays on screen.</summary>
    public float wait_time = 2f;

    /// <summary>
    /// The intro has no button that could resume a frozen game, so it runs at time scale 1 whatever
    /// the scene before it left (a pause pressed in the same frame as the main-menu button).
    /// </summary>
    protected override void Awake() => Time.TimeScale = 1f;

    protected override void Start() => StartRoutine(WaitThenOpenMenu());

    IEnumerator WaitThenOpenMenu()
    {
        yield return new WaitForSeconds(wait_time);
        SceneManager.LoadScene(1);
    }
}
