using Engine.Core;
using Engine.Desktop;

namespace Bench;

/// <summary>
/// The desktop renderer at 1280 × 720 with no frame cap (run it under Xvfb on a machine without a
/// display): <c>render</c> draws the field of 1,457 meshes; <c>render level MODE N</c> a gameplay
/// level started as a player starts it, the throttle held; <c>render scene NAME</c> one of the game's
/// scenes as it opens (such as "Dogfight", the air battle). After a 10 s warm-up (the software
/// renderer's first seconds are slower) it reports frames per second, frame times with their tails,
/// the 3D view's drawing time on the main thread, the bytes allocated per frame and what the last
/// frame drew. With RENDER_BENCH_SHOT=FILE.png in the environment it also saves the frame after the
/// measured ones, to check by eye that a faster renderer still draws the same picture.
/// </summary>
public sealed class RenderBench : IBenchmark
{
    const double WarmUpSeconds = 10;
    const double MeasuredSeconds = 15;

    public string Name => "render";

    public void Run(Report report)
    {
        if (report.Arguments.Count > 0 && report.Arguments[0] == "level")
        {
            using var level = GameLevel.FromArguments(report.Arguments.Skip(1).ToList(), window: true);
            level.Start();
            var clock = level.World.Clock;
            // A level that ends (finished or failed) is played again, so the view keeps moving.
            Measure(report, level.Window!, () =>
            {
                if (clock.TimeScale == 0f) level.Start();
            });
            return;
        }
        var world = report.Arguments.Count > 0 && report.Arguments[0] == "scene" ? GameScene(report.Arguments) : OwnField();
        if (BenchWindow.Open(world, "render benchmark", out string reason) is not { } host)
        {
            report.Fail(reason);
            return;
        }
        try
        {
            Measure(report, host, () => { });
        }
        finally
        {
            host.Close();
        }
    }

    static World OwnField()
    {
        var world = new World();
        world.Scenes.Add("RenderBench", RenderBenchScene.Build);
        SceneManager.LoadScene(0);
        return world;
    }

    /// <summary>The game's world opened at the named scene, on a fresh in-memory store and a fixed seed.</summary>
    static World GameScene(IReadOnlyList<string> arguments)
    {
        if (arguments.Count != 2) throw new BenchmarkUsageException("render scene takes a scene's name, such as: render scene Dogfight");
        Engine.Platform.Preferences.Store = Engine.Platform.PreferenceStore.InMemory();
        GameRandom.Seed(20270104);
        var world = Game.GameWorld.Create();
        if (world.Scenes.IndexOf(arguments[1]) < 0) throw new BenchmarkUsageException($"no scene named \"{arguments[1]}\"");
        SceneManager.LoadScene(arguments[1]);
        return world;
    }

    static void Measure(Report report, DesktopHost host, Action keepGoing)
    {
        BenchWindow.WarmUp(host, WarmUpSeconds);
        keepGoing();
        BenchWindow.Measure(report, host, MeasuredSeconds);
        if (Environment.GetEnvironmentVariable("RENDER_BENCH_SHOT") is { Length: > 0 } shot)
        {
            host.Screenshot(shot);
            host.Step();
        }
    }
}
