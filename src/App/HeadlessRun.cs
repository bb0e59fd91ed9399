using Engine.Core;
using Engine.Hosting;
using Engine.Platform;

namespace App;

/// <summary>Runs the game without a window: a replay, a script, a monkey, the autoplayer, a number of frames, or until it quits.</summary>
internal static class HeadlessRun
{
    public static int Run(RunSession session)
    {
        var options = session.Options;
        var host = new HeadlessHost(session.World);
        if (session.Playback is { } playback)
        {
            // A replay runs the recorded frames with their recorded real times (a windowed recording's vary).
            while (playback.HasFrames && !Application.QuitRequested) FrameLoop.RunFrame(session.World, playback.BeforeFrame());
            return 0;
        }
        if (options.Monkey is var (seed, inputs))
            return new Game.Autoplay.Monkey(session.World, seed).Run(inputs, Console.Out);
        if (session.AutoplayLevels is not null) return Autoplay(session, host);
        if (options.ScriptPath is string script)
            return new AutomationRunner(host, Console.Out) { Recording = session.Recorder is not null }.RunFile(script);
        if (options.Frames is int frames)
        {
            host.Run(frames);
            return 0;
        }
        while (!Application.QuitRequested) host.RunFrame();
        return 0;
    }

    /// <summary>Plays the chosen levels, one line a level; 1 when one was not completed within its limit.</summary>
    static int Autoplay(RunSession session, HeadlessHost host)
    {
        var autoplayer = new Game.Autoplay.Autoplayer(session.World, session.AutoplayLevels!, firstLoaded: session.AutoplayPrepared)
        {
            LevelEnded = result => Console.WriteLine(result),
        };
        while (!autoplayer.Done && !Application.QuitRequested)
        {
            autoplayer.BeforeFrame();
            if (!autoplayer.Done) host.RunFrame();
        }
        int missed = autoplayer.Results.Count(r => !r.InTime);
        Console.WriteLine($"autoplay: {autoplayer.Results.Count} levels played, {autoplayer.Results.Count - missed} completed within their limits, {missed} not");
        return missed == 0 ? 0 : 1;
    }
}
