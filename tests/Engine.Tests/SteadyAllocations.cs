namespace Engine.Tests;

/// <summary>
/// Measures what a steady frame allocates on the test's own thread. The runtime now and then
/// does one-off work of its own on that thread (a method being recompiled while the machine is
/// busy), so the frames are measured up to three times and the smallest figure counts: code that
/// allocates every frame shows bytes in every try, a one-off of the runtime only in one.
/// </summary>
static class SteadyAllocations
{
    /// <param name="setUp">Run before each try and not measured: a one-off event (a show, a level) needs a fresh fixture each time.</param>
    public static long Of(Action frame, int frames, Action? setUp = null)
    {
        long least = long.MaxValue;
        for (int attempt = 0; attempt < 3 && least > 0; attempt++)
        {
            setUp?.Invoke();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++) frame();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
