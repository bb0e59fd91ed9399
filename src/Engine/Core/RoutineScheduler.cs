/*
 * Runs timed routines as stacks of enumerators, the innermost on top. Start advances a routine to
 * its first wait at once, and ResumeAll continues it in later frames when WaitIsOver allows. The
 * stop methods clear IsRunning, which Advance checks between steps; ResumeAll drops ended routines
 * from the list after its pass.
 */
using System.Collections;

namespace Engine.Core;

/// <summary>Resumes a scene's routines once a frame, after the every-frame calls.</summary>
internal sealed class RoutineScheduler
{
    /// <summary>What a routine waits on after yielding null: the next frame.</summary>
    static readonly object NextFrame = new();

    readonly List<Routine> running = new();

    internal Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.GameObject.ActiveInHierarchy)
        {
            Platform.Log.Warn($"routine not started: \"{owner.GameObject.Name}\" is inactive");
            // The returned routine already counts as ended, so another routine that yields it is
            // not held up.
            routine.IsRunning = false;
            return routine;
        }
        var clock = World.Current.Clock;
        // Marks this frame as used, so a routine started before or during this frame's ResumeAll
        // is not advanced twice in it.
        routine.LastRunFrame = clock.FrameCount;
        Advance(routine, clock);
        if (routine.IsRunning) running.Add(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in running)
            if (ReferenceEquals(r.Owner, owner)) r.IsRunning = false;
    }

    internal void StopAllOf(GameObject go)
    {
        foreach (var r in running)
            if (ReferenceEquals(r.Owner.GameObject, go)) r.IsRunning = false;
    }

    internal void StopEverything()
    {
        foreach (var r in running) r.IsRunning = false;
        running.Clear();
    }

    /// <summary>Resumes every routine whose wait is over. Routines started during this pass wait for the next frame.</summary>
    internal void ResumeAll(Clock clock)
    {
        // An index loop, because a resumed routine may start others and so append to the list.
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (!r.IsRunning || r.LastRunFrame == clock.FrameCount) continue;
            if (!WaitIsOver(r, clock)) continue;
            r.LastRunFrame = clock.FrameCount;
            Advance(r, clock);
        }
        running.RemoveAll(static r => !r.IsRunning);
    }

    /// <summary>
    /// A stopped inner routine releases its waiter just as a finished one does. After a null yield
    /// the default arm is true, and the LastRunFrame check alone supplies the one-frame wait.
    /// </summary>
    static bool WaitIsOver(Routine r, Clock clock) => r.WaitingOn switch
    {
        WaitForSeconds => clock.IsDue(r.ResumeAt),
        WaitUntil until => until.Condition(),
        Routine inner => !inner.IsRunning,
        _ => true,
    };

    /// <summary>Runs the routine up to its next wait, stepping into nested routines.</summary>
    static void Advance(Routine r, Clock clock)
    {
        r.WaitingOn = null;
        while (r.IsRunning)
        {
            // Checked before each step, since the step before may have destroyed the owner.
            if (r.Owner.IsDestroyed) { r.IsRunning = false; return; }
            var top = r.Frames.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e) when (!World.Current.RethrowComponentErrors)
            {
                Guard.Report(r.Owner, "a routine", e);
                // A fault in a nested enumerator ends the whole routine; the outer ones do not
                // continue.
                r.IsRunning = false;
                return;
            }
            if (!more)
            {
                // The enumerator below continues in this same call, so the end of a nested one
                // costs no frame.
                r.Frames.Pop();
                if (r.Frames.Count == 0) r.IsRunning = false;
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    r.Frames.Push(nested);
                    continue;
                case WaitForSeconds wait:
                    // At game time 10 a wait of 2.5 seconds is due at 12.5. One field is enough,
                    // as only the top enumerator can be waiting.
                    r.ResumeAt = clock.GameTime + wait.Seconds;
                    r.WaitingOn = wait;
                    return;
                case WaitUntil until:
                    r.WaitingOn = until;
                    return;
                case Routine inner:
                    r.WaitingOn = inner;
                    return;
                default:
                    r.WaitingOn = NextFrame;
                    return;
            }
        }
    }
}
