using System.Globalization;

namespace Bench;

/// <summary>Prints a benchmark's figures in the one form every benchmark uses.</summary>
public sealed class Report(string benchmark)
{
    public void Figure(string figure, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{benchmark}.{figure}: {value:0.###} {unit}"));

    /// <summary>The median of repeated measurements.</summary>
    public static double Median(IReadOnlyList<double> samples)
    {
        var sorted = samples.Order().ToArray();
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
