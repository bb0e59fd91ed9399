using System.Diagnostics;

namespace Bench;

/// <summary>
/// Times frames one by one and counts the bytes allocated across all threads while they run, so a
/// benchmark can report the tail of its frame times (p95, p99, max), not only their middle. The
/// sample array is sized up front: measuring allocates nothing inside the measured frames.
/// </summary>
public sealed class FrameSamples(int capacity)
{
    readonly double[] milliseconds = new double[capacity];

    public int Count { get; private set; }

    /// <summary>Bytes allocated on every thread over the measured frames.</summary>
    public long AllocatedBytes { get; private set; }

    /// <summary>Wall-clock seconds the measured frames took, end to end.</summary>
    public double Seconds { get; private set; }

    public ReadOnlySpan<double> Milliseconds => milliseconds.AsSpan(0, Count);

    /// <summary>Runs frames until the count is reached, the time is up or a frame returns false.</summary>
    public void Measure(Func<bool> frame, int frames, double maxSeconds = double.PositiveInfinity)
    {
        Count = 0;
        frames = Math.Min(frames, milliseconds.Length);
        long allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        long start = Stopwatch.GetTimestamp();
        long last = start;
        while (Count < frames)
        {
            bool more = frame();
            long now = Stopwatch.GetTimestamp();
            milliseconds[Count++] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            last = now;
            if (!more || Stopwatch.GetElapsedTime(start, now).TotalSeconds >= maxSeconds) break;
        }
        Seconds = Stopwatch.GetElapsedTime(start, last).TotalSeconds;
        AllocatedBytes = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;
    }

    public double BytesPerFrame => Count == 0 ? 0 : (double)AllocatedBytes / Count;

    public double FramesPerSecond => Seconds <= 0 ? 0 : Count / Seconds;

    /// <summary>The share of frames (0..1) at or below which a value lies: the nearest-rank percentile.</summary>
    public double Percentile(double fraction) => Report.Percentile(Milliseconds, fraction);

    public int FramesOver(double limitMs)
    {
        int over = 0;
        foreach (double ms in Milliseconds)
            if (ms > limitMs) over++;
        return over;
    }
}
