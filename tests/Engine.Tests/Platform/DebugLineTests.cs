/*
 * Counts calls to Hole to see whether the holes of an interpolated line ran at all. Both tests
 * change the static Log.MinimumLevel, so each puts the old value back in finally, even when an
 * assert fails.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

/// <summary>An interpolated Log.Debug line is put together only when debug lines are kept.</summary>
public class DebugLineTests
{
    int holesEvaluated;

    string Hole()
    {
        holesEvaluated++;
        return "hole";
    }

    [Fact]
    public void Filtered_out_line_evaluates_no_hole_and_allocates_nothing()
    {
        using var log = new CapturedLog();
        var level = Log.MinimumLevel;
        try
        {
            Log.MinimumLevel = LogLevel.Info;
            // The first call pays one-time costs such as JIT compilation, which must not land
            // between the two allocation readings.
            Log.Debug($"warm-up {Hole()}");
            long before = GC.GetAllocatedBytesForCurrentThread();
            Log.Debug($"frame {Hole()} at {7:000}");
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(0, holesEvaluated);
            Assert.Equal(0, allocated);
            Assert.Empty(log.Lines);
        }
        finally
        {
            Log.MinimumLevel = level;
        }
    }

    [Fact]
    public void Kept_line_is_formatted_with_alignment_and_format()
    {
        using var log = new CapturedLog();
        var level = Log.MinimumLevel;
        try
        {
            Log.MinimumLevel = LogLevel.Debug;
            // Width 6 right-aligns the four letters of hole behind two spaces, and 000 pads 7 to
            // 007.
            Log.Debug($"[{Hole(),6}] {7:000}");

            Assert.Equal(1, holesEvaluated);
            Assert.Equal([(LogLevel.Debug, "[  hole] 007")], log.Lines);
        }
        finally
        {
            Log.MinimumLevel = level;
        }
    }
}
