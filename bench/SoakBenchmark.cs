using System.Diagnostics;
using System.Globalization;
using Engine.Hosting;
using Engine.Platform;
using Game.Autoplay;

namespace Bench;

/// <summary>
/// bench -- soak [MINUTES]: the autoplayer plays every level of every mode with every plane,
/// round and round, headless and as fast as the machine runs, for MINUTES of real time (30 by
/// default). The process's resident memory is sampled every minute. Figures: the growth of the
/// last sample against minute 5 (the goal is 5 % at most; a run shorter than 10 minutes compares
/// against its middle minute instead and says so), the generation-2 collections of the whole run,
/// and the levels and frames played.
/// </summary>
public sealed class SoakBenchmark : IBenchmark
{
    const int BaselineMinute = 5;
    const double GoalPercent = 5;

    public string Name => "soak";

    public void Run(Report report)
    {
        int minutes = report.Arguments.Count > 0 && int.TryParse(report.Arguments[0], NumberStyles.None, CultureInfo.InvariantCulture, out int m) && m >= 2
            ? m
            : report.Arguments.Count > 0 ? throw new BenchmarkUsageException("soak takes a number of minutes, 2 or more") : 30;
        Log.WriteToConsole = false;
        Preferences.Store = PreferenceStore.InMemory();
        var world = Game.GameWorld.Create();
        var host = new HeadlessHost(world);
        Autoplayer.TryChoose("", Enumerable.Range(0, Game.Defs.PlaneCatalog.Count).ToArray(), out var levels, out _);
        int completed = 0, played = 0;
        var autoplayer = new Autoplayer(world, levels, loop: true) { LevelEnded = Count };
        void Count(AutoplayResult result)
        {
            played++;
            if (result.InTime) completed++;
            else Console.Error.WriteLine($"soak: level {played}: {result}");
        }

        var samples = new List<double>();
        int gen2Before = GC.CollectionCount(2);
        long frames = 0;
        var clock = Stopwatch.StartNew();
        using var process = Process.GetCurrentProcess();
        while (samples.Count < minutes)
        {
            autoplayer.BeforeFrame();
            host.RunFrame();
            frames++;
            if (clock.Elapsed.TotalMinutes < samples.Count + 1) continue;
            process.Refresh();
            samples.Add(process.WorkingSet64 / (1024.0 * 1024.0));
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"soak: minute {samples.Count}: {samples[^1]:0.0} MB resident, {played} levels played, {frames} frames"));
        }

        int baseline = minutes >= 2 * BaselineMinute ? BaselineMinute : Math.Max(1, minutes / 2);
        double growth = (samples[^1] - samples[baseline - 1]) / samples[baseline - 1] * 100.0;
        report.Figure("rss_growth_pct", growth, "%");
        report.Figure("baseline_minute", baseline, "min");
        report.Figure("rss_mb_baseline", samples[baseline - 1], "MB");
        report.Figure("rss_mb_last", samples[^1], "MB");
        report.Figure("gen2_collections", GC.CollectionCount(2) - gen2Before, "collections");
        report.Figure("minutes", minutes, "min");
        report.Figure("levels_played", played, "levels");
        report.Figure("levels_completed_in_time", completed, "levels");
        report.Figure("frames", frames, "frames");
        if (growth > GoalPercent) report.Fail($"resident memory grew {growth:0.0} % from minute {baseline} to minute {minutes}, more than {GoalPercent} %");
    }
}
