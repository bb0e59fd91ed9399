namespace Bench;

/// <summary>
/// A whole gameplay level headless: <c>level [MODE [N]]</c> (Stunt 1 by default) started as a player
/// starts it, the throttle held, the player's plane driving among the airport's colliders, the
/// level's zones, timer, HUD and GUI pass. The level is played over and over for the warm-up, then
/// measured from a fresh start for 30 s of game time: time per frame of the game's own work (no
/// drawing) with its tail, and the bytes allocated per frame on all threads.
/// <c>level Wash N show</c> measures the wash bay's show instead: the plane is set on the bay's
/// marker, and 20 s of the 25 s show are measured from a second after it starts.
/// </summary>
public sealed class LevelBenchmark : IBenchmark
{
    // 30 s of game time: past the first seconds of a level into where its courses go on.
    const int MeasuredFrames = 1800;

    public string Name => "level";

    // 20 s of the wash show, which lasts 25 s.
    const int ShowFrames = 1200;

    public void Run(Report report)
    {
        using var level = GameLevel.FromArguments(report.Arguments);
        bool show = report.Arguments.Count > 2 && report.Arguments[2] == "show";
        var host = level.Host;
        var clock = level.World.Clock;
        void Begin()
        {
            level.Start(show ? 0f : 1f);
            if (show) IntoTheShow(level);
        }
        Begin();
        double startedAt = clock.GameTime;
        Report.WarmUp(() =>
        {
            host.RunFrame();
            // A finished or failed level freezes; the warm-up plays it again, as a player would.
            if (clock.TimeScale == 0f || clock.GameTime - startedAt > (show ? ShowFrames : MeasuredFrames) / 60.0)
            {
                Begin();
                startedAt = clock.GameTime;
            }
            return true;
        });
        Begin();
        int measured = show ? ShowFrames : MeasuredFrames;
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
