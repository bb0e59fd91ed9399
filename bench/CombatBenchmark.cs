using System.Diagnostics;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Game.Scenes;

namespace Bench;

/// <summary>
/// The air battle headless: the Dogfight scene (50 AI planes in two sides, their rounds and
/// missiles, the spawners, the player's plane with the combat display, marks, radar and alerts)
/// for 60 s of game time after a warm-up of at least 2 s of real time. Time per frame of the
/// game's own work (no drawing), as the median and the 99th percentile of the frames, and the
/// bytes allocated per frame: the median frame's and the mean (a plane shot down is replaced by a
/// new copy, which allocates in its frame).
/// </summary>
public sealed class CombatBenchmark : IBenchmark
{
    const double WarmUpSeconds = 2.0;
    const double GameSeconds = 60.0;
    const int Seed = 20270104;

    public string Name => "combat";

    public void Run(Report report)
    {
        Log.MinimumLevel = LogLevel.Warning;
        Preferences.Store = PreferenceStore.InMemory();
        GameRandom.Seed(Seed);
        var world = Game.GameWorld.Create();
        var host = new HeadlessHost(world);
        SceneManager.LoadScene(DogfightScene.Name);

        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed.TotalSeconds < WarmUpSeconds) host.RunFrame();

        int frames = (int)Math.Round(GameSeconds / HeadlessHost.FrameSeconds);
        // Sized up front: the measuring itself must not allocate inside the measured frames.
        var times = new double[frames];
        var bytes = new double[frames];
        var clock = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            host.RunFrame();
            clock.Stop();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        report.Figure("frame_ms", Report.Median(times), "ms");
        report.Figure("frame_ms_p99", Report.Percentile(times, 0.99), "ms");
        report.Figure("bytes_per_frame", Report.Median(bytes), "B");
        report.Figure("bytes_per_frame_mean", bytes.Average(), "B");
        report.Figure("planes_alive", world.ActiveScene.FindAllByTag(CombatPlanes.EnemyTag).Length + world.ActiveScene.FindAllByTag(DogfightScene.AllyTag).Length, "planes");
    }
}
