namespace Bench;

/// <summary>
/// A whole gameplay level headless: <c>level [MODE [N]]</c> (Stunt 1 by default) started as a player
/// starts it, the throttle held, the player's plane driving among the airport's colliders, the
/// level's zones, timer, HUD and GUI pass. The level is played over and over for the warm-up, then
/// measured from a fresh start for 30 s of game time: time per frame of the game's own work (no
/// drawing) with its tail, and the bytes allocated per frame on all threads.
/// </summary>
public sealed class LevelBenchmark : IBenchmark
{
    // 30 s of game time: past the first seconds of a level into where its courses go on.
    const int MeasuredFrames = 1800;

    public string Name => "level";

    public void Run(Report report)
    {
        using var level = GameLevel.FromArguments(report.Arguments);
        var host = level.Host;
        var clock = level.World.Clock;
        level.Start();
        double startedAt = clock.GameTime;
        Report.WarmUp(() =>
        {
            host.RunFrame();
            // A finished or failed level freezes; the warm-up plays it again, as a player would.
            if (clock.TimeScale == 0f || clock.GameTime - startedAt > MeasuredFrames / 60.0)
            {
                level.Start();
                startedAt = clock.GameTime;
            }
            return true;
        });
        level.Start();
        var samples = new FrameSamples(MeasuredFrames);
        int frozen = 0;
        samples.Measure(() =>
        {
            host.RunFrame();
            if (clock.TimeScale == 0f) frozen++;
            return true;
        }, MeasuredFrames);
        report.Frames(samples);
        // Frames after the level ended (finished, failed or timed out): the game then does less.
        report.Figure("frozen_frames", frozen, "frames");
    }
}
