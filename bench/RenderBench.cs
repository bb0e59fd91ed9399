using System.Diagnostics;
using Engine.Core;
using Engine.Desktop;

namespace Bench;

/// <summary>
/// Frames per second of the desktop renderer at 1280 × 720 (run it under Xvfb on a machine without
/// a display), measured after a 10 s warm-up, and the managed bytes allocated per frame. With
/// RENDER_BENCH_SHOT=FILE.png in the environment it also saves the frame after the measured ones, to
/// check by eye that a faster renderer still draws the same picture. "render SCENE" draws one of
/// the game's scenes instead of the benchmark's own (for example "render Dogfight").
/// </summary>
public sealed class RenderBench : IBenchmark
{
    const double WarmUpSeconds = 10;
    const double SampleSeconds = 3;
    const int Samples = 5;

    public string Name => "render";

    public void Run(Report report)
    {
        if (!DesktopHost.CanOpenWindow(out string reason))
        {
            Console.Error.WriteLine($"render: {reason}");
            return;
        }
        var world = SceneWorld(report.Arguments);
        var host = new DesktopHost(world, new DesktopOptions { TargetFps = 0, VSync = false, Title = "Airport Planes: render benchmark" });
        host.PaintCanvases += Engine.Desktop.Ui.UiPainter.DrawCanvases;
        host.Closing += Engine.Desktop.Ui.UiPainter.Shutdown;
        host.Stats.Visible = true;
        host.Open();
        try
        {
            RunFor(host, WarmUpSeconds);
            // Sized up front: the measuring itself must not allocate inside the measured frames.
            var fps = new List<double>(Samples);
            long frames = 0;
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < Samples; i++)
            {
                var (count, seconds) = RunFor(host, SampleSeconds);
                fps.Add(count / seconds);
                frames += count;
            }
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            var drawn = host.LastDrawList!;
            report.Figure("fps", Report.Median(fps), "fps");
            report.Figure("bytes_per_frame", (double)allocated / frames, "B");
            report.Figure("renderers_drawn", drawn.VisibleCount, "meshes");
            report.Figure("triangles_drawn", drawn.TriangleCount, "triangles");
            report.Figure("batches", drawn.Batches.Length, "draws");
            if (Environment.GetEnvironmentVariable("RENDER_BENCH_SHOT") is { Length: > 0 } shot)
            {
                host.Screenshot(shot);
                host.Step();
            }
        }
        finally
        {
            host.Close();
        }
    }

    /// <summary>
    /// The world to draw: the benchmark's own scene, or with a scene name after "render" (such as
    /// "Dogfight") that scene of the game, on a fresh in-memory store and a fixed seed.
    /// </summary>
    static World SceneWorld(IReadOnlyList<string> arguments)
    {
        if (arguments.Count == 0)
        {
            var own = new World();
            own.Scenes.Add("RenderBench", RenderBenchScene.Build);
            SceneManager.LoadScene(0);
            return own;
        }
        Engine.Platform.Preferences.Store = Engine.Platform.PreferenceStore.InMemory();
        GameRandom.Seed(20270104);
        var world = Game.GameWorld.Create();
        if (world.Scenes.IndexOf(arguments[0]) < 0) throw new BenchmarkUsageException($"no scene named \"{arguments[0]}\"");
        SceneManager.LoadScene(arguments[0]);
        return world;
    }

    static (int Frames, double Seconds) RunFor(DesktopHost host, double seconds)
    {
        long start = Stopwatch.GetTimestamp();
        int frames = 0;
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < seconds && host.Step()) frames++;
        return (frames, Stopwatch.GetElapsedTime(start).TotalSeconds);
    }
}
