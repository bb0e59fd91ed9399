using Engine.Core;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Platform;

namespace Bench;

/// <summary>
/// Many planes at once: <c>scale</c> runs 1, 10, 50 and 200 planes headless, driving (all on the same
/// held throttle and steering, so they circle into each other) and flying (on autopilot toward a
/// few points, where they meet), and reports each count's frame times with their tails after a
/// warm-up of at least 10 s of game time (the planes touch by then). <c>scale window [SECONDS]</c>
/// draws the driving field in a window (under Xvfb on a machine without a display) with no frame
/// cap and reports frames per second, frame tails and the 3D view's drawing time for each count,
/// SECONDS (10 by default) a count. <c>planes N</c> runs only the count N (any number of planes).
/// Figures are named by kind and count: <c>scale.drive_200.frame_ms</c>.
/// </summary>
public sealed class ScaleBenchmark : IBenchmark
{
    static readonly int[] standardCounts = { 1, 10, 50, 200 };
    // 10 s of game time before measuring: the circling planes have met by then.
    const int WarmUpFrames = 600;
    const int MeasuredFrames = 600;
    const double WindowWarmUpSeconds = 5;

    public string Name => "scale";

    public void Run(Report report)
    {
        var args = report.Arguments;
        bool window = args.Contains("window");
        int only = args.ToList().IndexOf("planes");
        int[] counts = standardCounts;
        if (only >= 0)
        {
            if (only + 1 >= args.Count || !int.TryParse(args[only + 1], out int n) || n < 1) throw new BenchmarkUsageException("planes takes a number of planes, such as: scale window planes 200");
            counts = new[] { n };
        }
        double seconds = args.Where((a, i) => only < 0 || i != only + 1)
            .Select(a => double.TryParse(a, System.Globalization.CultureInfo.InvariantCulture, out double s) ? s : 0).FirstOrDefault(s => s > 0, 10);
        Log.MinimumLevel = LogLevel.Warning;
        Preferences.Store = PreferenceStore.InMemory();
        var world = Game.GameWorld.Create();
        foreach (bool flying in new[] { false, true })
            foreach (int n in counts)
                world.Scenes.Add(SceneName(flying, n), scene => ScaleScene.Build(scene, n, flying));
        if (window) RunWindowed(report, world, counts, seconds);
        else RunHeadless(report, world, counts);
    }

    static string SceneName(bool flying, int n) => (flying ? "fly_" : "drive_") + n;

    static void RunHeadless(Report report, World world, int[] counts)
    {
        var host = new HeadlessHost(world);
        var input = world.GetSystem<Engine.Input.InputState>()!.Scripted;
        bool Frame()
        {
            host.RunFrame();
            return true;
        }
        foreach (bool flying in new[] { false, true })
            foreach (int n in counts)
            {
                string name = SceneName(flying, n);
                SceneManager.LoadScene(name);
                input.HoldAxis("Vertical", 1f);
                input.HoldAxis("Horizontal", 0.6f);
                host.Run(WarmUpFrames);
                Report.WarmUp(Frame);
                var samples = new FrameSamples(MeasuredFrames);
                samples.Measure(Frame, MeasuredFrames);
                report.Frames(samples, name + ".");
            }
    }

    /// <summary>
    /// With SCALE_BENCH_SHOT=FILE.png in the environment, saves the field of N parked planes (the
    /// same picture every run, before anything moves) as FILE_N.png, to check by eye and by a pixel
    /// difference that a faster renderer still draws the same picture.
    /// </summary>
    static void SaveParkedShot(DesktopHost host, int planes)
    {
        if (Environment.GetEnvironmentVariable("SCALE_BENCH_SHOT") is not { Length: > 0 } shot) return;
        for (int i = 0; i < 3; i++) host.Step();
        host.Screenshot(Path.ChangeExtension(shot, null) + "_" + planes + ".png");
        host.Step();
    }

    static void RunWindowed(Report report, World world, int[] counts, double seconds)
    {
        if (BenchWindow.Open(world, "scale benchmark", out string reason) is not { } host)
        {
            report.Fail(reason);
            return;
        }
        var input = world.GetSystem<Engine.Input.InputState>()!.Scripted;
        try
        {
            foreach (int n in counts)
            {
                string name = SceneName(false, n);
                SceneManager.LoadScene(name);
                SaveParkedShot(host, n);
                input.HoldAxis("Vertical", 1f);
                input.HoldAxis("Horizontal", 0.6f);
                BenchWindow.WarmUp(host, WindowWarmUpSeconds);
                BenchWindow.Measure(report, host, seconds, name + ".");
            }
        }
        finally
        {
            host.Close();
        }
    }
}
