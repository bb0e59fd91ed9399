using System.Collections;
using Engine.Core;

namespace Game.Flow;

/// <summary>
/// A level's timed introduction: after <see cref="waitTime"/> seconds of game time it swaps the
/// intro's objects for the level's and shows the level's message panel.
/// </summary>
public sealed class TimeLineController : Component
{
    public int waitTime;
    public GameObject? activeObject;
    public GameObject? activeCamera;
    public GameObject? unactiveObject;
    public GameObject? controlsOn;
    public GameObject? msgPanel;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        StartRoutine(Switch());
    }

    IEnumerator Switch()
    {
        yield return new WaitForSeconds(waitTime);
        activeObject.SetActiveIfSet(true);
        activeCamera.SetActiveIfSet(true);
        unactiveObject.SetActiveIfSet(false);
        msgPanel.SetActiveIfSet(true);
    }
}
