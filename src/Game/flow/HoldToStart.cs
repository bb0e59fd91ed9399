using System.Collections;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Ui;

namespace Game.Flow;

/// <summary>
/// The main menu's hold-to-start screen. Each press starts a drain that empties <see cref="img"/>
/// and fades <see cref="start"/> by 0.02 every 0.01 s; when the image is empty the start-up
/// loading screen opens and this screen closes. Letting go does not stop a drain, and a second
/// press drains beside the first. The menu's press key (Enter, or A on a gamepad) starts a drain
/// as a press does. After a return from a level ("Hold" = "no") the screen is
/// skipped once.
/// </summary>
public sealed class HoldToStart : Component
{
    const float DrainStep = 0.02f;
    static readonly WaitForSeconds DrainPause = new(0.01f);

    /// <summary>The filled image that drains while the button is held.</summary>
    public Image? img;

    /// <summary>The current drain level, from 1 (full) to 0.</summary>
    public float i = 1f;

    /// <summary>The screen's group, whose opacity follows the drain level.</summary>
    public CanvasGroup? start;

    /// <summary>The start-up loading screen opened when the drain is complete.</summary>
    public GameObject? LoadingScreen;

    protected override void Start()
    {
        if (Preferences.GetString(ProgressKeys.Hold) == ProgressKeys.SkipHold)
        {
            LoadingScreen?.SetActive(true);
            Preferences.SetString(ProgressKeys.Hold, ProgressKeys.HoldShown);
            GameObject.SetActive(false);
        }
        i = 1f;
    }

    /// <summary>The pointer went down on the screen: start one drain.</summary>
    public void Down() => StartRoutine(Drain());

    protected override void Update()
    {
        if (InputLayer.GetButtonDown(ControlActions.Submit)) Down();
    }

    /// <summary>The pointer was lifted: a drain already started runs on.</summary>
    public void UP() { }

    IEnumerator Drain()
    {
        if (img is null)
        {
            Log.Error($"hold-to-start \"{Name}\" has no image to drain");
            yield break;
        }
        while (img.FillAmount > 0f)
        {
            i -= DrainStep;
            if (start is not null) start.Alpha = i;
            img.FillAmount = i;
            yield return DrainPause;
        }
        LoadingScreen?.SetActive(true);
        GameObject.SetActive(false);
    }
}
