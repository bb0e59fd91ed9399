using Engine.Platform;

namespace Engine.Core;

/// <summary>
/// A scene's methods called by name after a delay in game time, run once a frame after the routines.
/// A finished or cancelled call's entry is kept for the next one, so timed steps in play (a coin's
/// second, a level's completion, the phases of a show) allocate nothing once the game is warm.
/// </summary>
internal sealed class DelayedCalls
{
    sealed class Entry
    {
        internal Component Target = null!;
        internal string Method = "";
        internal double Due;
        internal float Interval;
        internal bool Cancelled;
    }

    readonly List<Entry> entries = new();
    readonly Stack<Entry> spare = new();

    internal void Add(Component target, string method, float delay, float interval)
    {
        if (!MethodCache.HasParameterless(target.GetType(), method))
        {
            Log.Error($"{target.GetType().Name} has no method {method}() to call after a delay");
            return;
        }
        var entry = spare.Count > 0 ? spare.Pop() : new Entry();
        entry.Target = target;
        entry.Method = method;
        entry.Due = World.Current.Clock.GameTime + Math.Max(0f, delay);
        entry.Interval = interval;
        entry.Cancelled = false;
        entries.Add(entry);
    }

    internal void Cancel(Component target, string? method)
    {
        foreach (var e in entries)
            if (ReferenceEquals(e.Target, target) && (method is null || e.Method == method)) e.Cancelled = true;
    }

    internal bool IsPending(Component target, string method)
    {
        foreach (var e in entries)
            if (!e.Cancelled && ReferenceEquals(e.Target, target) && e.Method == method) return true;
        return false;
    }

    internal void RunDue(Clock clock)
    {
        // Index loop: a called method may schedule further calls, which wait for a later frame.
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.Cancelled) continue;
            if (e.Target.IsDestroyed) { e.Cancelled = true; continue; }
            // Asked as "not yet due" rather than Clock.IsDue: a call given a NaN delay runs at once.
            if (clock.GameTime + 1e-9 < e.Due) continue;
            if (e.Interval > 0f) e.Due += e.Interval;
            else e.Cancelled = true;
            try
            {
                MethodCache.TryCall(e.Target, e.Method, null);
            }
            catch (Exception ex) when (!World.Current.RethrowComponentErrors)
            {
                Guard.Report(e.Target, e.Method, ex);
            }
        }
        RecycleCancelled();
    }

    internal void Clear()
    {
        foreach (var e in entries) e.Cancelled = true;
        RecycleCancelled();
    }

    /// <summary>Takes the cancelled and finished calls out of the list, keeping order, and keeps their entries.</summary>
    void RecycleCancelled()
    {
        int kept = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Cancelled)
            {
                e.Target = null!;
                spare.Push(e);
            }
            else entries[kept++] = e;
        }
        entries.RemoveRange(kept, entries.Count - kept);
    }
}
