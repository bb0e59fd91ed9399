namespace Bench;

/// <summary>
/// A whole gameplay level headless: <c>level [MODE [N]]</c> (Stunt 1 by default) started as a player
/// starts it, the throttle held, the player's plane driving among the airport's colliders, the
/// level's zones, timer, HUD and GUI pass. The level is played over and over for the warm-up, then
/// measured from a fresh start for 30 s of game time: time per frame of the game's own work (no
/// drawing) with its tail, and the bytes allocated per frame on all threads.
/// <c>level Wash N show</c> measures the wash bay's show instead: the plane is set on the bay's
/// marker, and 20 s of the 25 s show are measured from a second after it starts.
/// With <c>window</c> after the level (<c>level Stunt 1 window</c>, under Xvfb where there is no
/// display) the same play runs in a benchmark window, drawn, with the window's input, sound and
/// events, each frame 1/60 s of game time as headless: the same frames measured the same way, so
/// what the bytes a frame add over the headless figure is what the window's path allocates. A
/// window draws far fewer frames a second, so there the level is played through once for the
/// warm-up and 15 s of it are measured (10 s of the show).
/// </summary>
public sealed class LevelBenchmark : IBenchmark
{
    // 30 s of game time: past the first seconds of a level into where its courses go on.
    const int MeasuredFrames = 1800;

    public string Name => "level";

    // 20 s of the wash show, which lasts 25 s.
    const int ShowFrames = 1200;

    // In a window: 15 s of play, 10 s of the show.
    const int WindowFrames = 900, WindowShowFrames = 600;

    public void Run(Report report)
    {
        bool show = report.Arguments.Skip(2).Contains("show");
        bool window = report.Arguments.Skip(2).Contains("window");
        using var level = GameLevel.FromArguments(report.Arguments, window);
        if (level.Window is { } drawn) drawn.FrameClock = static () => Engine.Hosting.HeadlessHost.FrameSeconds;
        var host = level.Host;
        var clock = level.World.Clock;
        int measured = (show, window) switch
        {
            (true, true) => WindowShowFrames,
            (true, false) => ShowFrames,
            (false, true) => WindowFrames,
            _ => MeasuredFrames,
        };
        void Begin()
        {
            level.Start(show ? 0f : 1f);
            if (show) IntoTheShow(level);
        }
        Begin();
        double startedAt = clock.GameTime;
        bool WarmUpFrame()
        {
            host.RunFrame();
            // A finished or failed level freezes; the warm-up plays it again, as a player would.
            if (clock.TimeScale == 0f || clock.GameTime - startedAt > measured / 60.0)
            {
                Begin();
                startedAt = clock.GameTime;
            }
            return true;
        }
        Report.WarmUp(WarmUpFrame);
        // A window draws too few frames in that time to reach every part of the span: it plays the span through once more.
        if (window)
            for (int i = 0; i < measured; i++) WarmUpFrame();
        Begin();
        var samples = new FrameSamples(measured);
        int frozen = 0;
        samples.Measure(() =>
        {
            host.RunFrame();
            if (clock.TimeScale == 0f) frozen++;
            return true;
        }, measured);
        report.Frames(samples);
        // Frames after the level ended (finished, failed or timed out): the game then does less.
        report.Figure("frozen_frames", frozen, "frames");
    }

    /// <summary>Sets the selected plane on the wash bay's marker, runs until the show has started and then a second more.</summary>
    static void IntoTheShow(GameLevel level)
    {
        const int limit = 600;
        Engine.Core.GameObject? marker = null;
        for (int i = 0; i < limit && (marker = Engine.Core.GameObject.Find("WashPoint")) is null; i++) level.Host.RunFrame();
        var plane = Engine.Core.GameObject.Find("Vehicle" + level.Vehicle);
        if (marker is null || plane is null) throw new BenchmarkUsageException($"{level.Title} has no wash bay to measure");
        plane.Transform.Position = marker.Transform.Position + new System.Numerics.Vector3(0f, 0.5f, 0f);
        for (int i = 0; i < limit && marker.ActiveSelf; i++) level.Host.RunFrame();
        for (int i = 0; i < 60; i++) level.Host.RunFrame();
    }
}
