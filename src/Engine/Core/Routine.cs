using System.Collections;

namespace Engine.Core;

/// <summary>A running timed routine; yield it from another routine to wait for it to end.</summary>
public sealed class Routine
{
    internal readonly Component Owner;
    internal readonly Stack<IEnumerator> Frames = new();
    internal object? WaitingOn;
    internal double ResumeAt;
    internal int LastRunFrame = -1;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        Frames.Push(steps);
    }

    public bool IsRunning { get; internal set; } = true;

    /// <summary>Ends the routine; it does not resume again.</summary>
    public void Stop() => IsRunning = false;
}
