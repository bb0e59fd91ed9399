using System.Diagnostics;
using System.Globalization;
using Engine.Hosting;

namespace Bench;

/// <summary>Prints a benchmark's figures in the one form every benchmark uses.</summary>
public sealed class Report(string benchmark)
{
    public void Figure(string figure, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{benchmark}.{figure}: {value:0.###} {unit}"));

    /// <summary>
    /// Runs the host for the given frames, runs times over, and reports the median time per frame
    /// (frame_ms) and the median bytes allocated on this thread per frame (bytes_per_frame).
    /// </summary>
    public void FramesOf(HeadlessHost host, int frames, int runs)
    {
        var times = new List<double>();
        var bytes = new List<double>();
        var clock = new Stopwatch();
        for (int run = 0; run < runs; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            host.Run(frames);
            clock.Stop();
            long after = GC.GetAllocatedBytesForCurrentThread();
            times.Add(clock.Elapsed.TotalMilliseconds / frames);
            bytes.Add((after - before) / (double)frames);
        }
        Figure("frame_ms", Median(times), "ms");
        Figure("bytes_per_frame", Median(bytes), "B");
    }

    /// <summary>The median of repeated measurements.</summary>
    public static double Median(IReadOnlyList<double> samples)
    {
        var sorted = samples.Order().ToArray();
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    /// <summary>The value below which the given share of the samples lie (nearest rank; 0.99 for the 99th percentile).</summary>
    public static double Percentile(IReadOnlyList<double> samples, double share)
    {
        var sorted = samples.Order().ToArray();
        int rank = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
