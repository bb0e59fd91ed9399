using System.Diagnostics;
using System.Globalization;
using Engine.Hosting;

namespace Bench;

/// <summary>
/// Prints a benchmark's figures in the one form every benchmark uses, and holds the measuring
/// every frame benchmark shares: a warm-up by real time (long enough for the runtime to have
/// recompiled the hot methods optimised) and frame times reported with their tails.
/// </summary>
public sealed class Report(string benchmark, IReadOnlyList<string> arguments)
{
    /// <summary>
    /// The warm-up every benchmark runs before it measures. The runtime first compiles a method
    /// quickly and recompiles it optimised only after it has been called for a while; two seconds
    /// of frames is past that for everything a frame calls.
    /// </summary>
    public const double WarmUpSeconds = 2.0;

    /// <summary>What followed the benchmark's name on the command line (a level, a mode, a count).</summary>
    public IReadOnlyList<string> Arguments { get; } = arguments;

    /// <summary>True once a check of the benchmark failed: the program then exits with 1.</summary>
    public bool Failed { get; private set; }

    /// <summary>Marks a check as failed, with a line on the error stream saying why.</summary>
    public void Fail(string why)
    {
        Failed = true;
        Console.Error.WriteLine($"{benchmark}: {why}");
    }

    public void Figure(string figure, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{benchmark}.{figure}: {value:0.###} {unit}"));

    /// <summary>Runs frames for at least the given real time (and at least one frame), stopping early if a frame returns false.</summary>
    public static void WarmUp(Func<bool> frame, double seconds = WarmUpSeconds)
    {
        long start = Stopwatch.GetTimestamp();
        do
        {
            if (!frame()) return;
        }
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < seconds);
    }

    /// <summary>Warms a headless host up by real time, then measures frames and reports them (see <see cref="Frames"/>).</summary>
    public FrameSamples FramesOf(HeadlessHost host, int frames, string prefix = "")
    {
        bool Frame()
        {
            host.RunFrame();
            return true;
        }
        WarmUp(Frame);
        var samples = new FrameSamples(frames);
        samples.Measure(Frame, frames);
        Frames(samples, prefix);
        return samples;
    }

    /// <summary>
    /// Reports measured frames: the median time (frame_ms), its tail (frame_ms_p95, _p99, _max),
    /// frames over 33 ms (a missed 30 fps frame) and the bytes allocated on all threads per frame.
    /// </summary>
    public void Frames(FrameSamples samples, string prefix = "")
    {
        Figure(prefix + "frame_ms", samples.Percentile(0.50), "ms");
        Figure(prefix + "frame_ms_p95", samples.Percentile(0.95), "ms");
        Figure(prefix + "frame_ms_p99", samples.Percentile(0.99), "ms");
        Figure(prefix + "frame_ms_max", samples.Percentile(1.0), "ms");
        Figure(prefix + "frames_over_33ms", samples.FramesOver(33.3), "frames");
        Figure(prefix + "bytes_per_frame", samples.BytesPerFrame, "B");
    }

    /// <summary>The median of repeated measurements.</summary>
    public static double Median(IReadOnlyList<double> samples)
    {
        var sorted = samples.Order().ToArray();
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    /// <summary>The nearest-rank percentile: the smallest sample that at least the given share (0..1) of samples do not exceed.</summary>
    public static double Percentile(ReadOnlySpan<double> samples, double fraction)
    {
        if (samples.IsEmpty) return 0;
        var sorted = samples.ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(Math.Clamp(fraction, 0, 1) * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
