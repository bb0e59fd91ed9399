using System.Collections;
using Engine.Animation;
using Engine.Core;

namespace Game.Flow;

/// <summary>
/// A start-up loading screen with a fixed wait: 6 s of game time after it is shown it starts the
/// animator on its own object and, in the next frame, opens <see cref="CarSelection"/> (the
/// vehicle panel) and closes itself. Shown again, it waits the whole 6 s again.
/// </summary>
public sealed class LoadingWait : Component
{
    public const float WaitSeconds = 6f;

    bool playing;

    /// <summary>The panel opened once the wait is over.</summary>
    public GameObject? CarSelection;

    protected override void OnEnable()
    {
        playing = false;
        StartRoutine(Wait());
    }

    protected override void Update()
    {
        if (!playing) return;
        CarSelection?.SetActive(true);
        GameObject.SetActive(false);
    }

    IEnumerator Wait()
    {
        yield return new WaitForSeconds(WaitSeconds);
        playing = true;
        if (GetComponent<Animator>() is { } animator) animator.Enabled = true;
    }
}
