using Engine.Audio;
using Engine.Core;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Platform;

namespace App;

/// <summary>
/// One run of the game as the command line asks for it: the seed, the store, the world and its
/// first scene, and, when asked, the recorder that keeps the run or the playback of a recorded
/// one. At the end of a recorded or replayed run it prints the state hash (and a replay says
/// whether it ended as the recording did).
/// </summary>
internal sealed class RunSession
{
    RunSession(LaunchOptions options, World world, IAudioBackend? sound)
    {
        Options = options;
        World = world;
        Sound = sound;
    }

    public LaunchOptions Options { get; }
    public World World { get; }
    public IAudioBackend? Sound { get; }
    public InputRecorder? Recorder { get; private set; }
    public InputRecording? Replayed { get; private set; }
    public InputPlayback? Playback { get; private set; }
    /// <summary>The levels --autoplay plays; null without it.</summary>
    public List<(Game.Defs.GameMode Mode, int Level, int Plane)>? AutoplayLevels { get; private set; }
    /// <summary>True when the first autoplayed level's choice is already in the store and its scene is the first to load (a recorded autoplay).</summary>
    public bool AutoplayPrepared { get; private set; }

    /// <summary>Sets everything up; null (with a line on standard error) when the options name something that is not there.</summary>
    public static RunSession? Start(LaunchOptions options)
    {
        InputRecording? replay = null;
        if (options.ReplayPath is string replayPath)
        {
            try
            {
                replay = InputRecording.Load(replayPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                Console.Error.WriteLine($"airport: cannot replay {ScriptText.Shown(replayPath)}: {ScriptText.Shown(e.Message)}");
                return null;
            }
        }

        // A recorded run needs a known seed: one is picked when none was given.
        int? seed = replay?.Seed ?? options.Seed ?? options.Monkey?.Seed ?? (options.RecordPath is not null ? Environment.TickCount : null);
        if (seed is int chosen) GameRandom.Seed(chosen);

        if (replay is not null)
        {
            // A replay starts from the recorded store and leaves the player's own file alone.
            if (!PreferenceStore.TryFromSnapshot(replay.StartStore, out var store, out string problem))
            {
                Console.Error.WriteLine($"airport: the recording's store cannot be read: {problem}");
                return null;
            }
            Preferences.Store = store;
        }
        else if (options.Monkey is not null && options.PrefsPath is null) Preferences.Store = PreferenceStore.InMemory(); // the player's progress is no monkey's business
        else Preferences.Store = new PreferenceStore(options.PrefsPath ?? PreferenceStore.DefaultPath());
        List<(Game.Defs.GameMode Mode, int Level, int Plane)>? autoplay = null;
        if (options.Autoplay is string choice)
        {
            int[] planes = options.Plane is int plane ? [plane] : options.Headless ? Enumerable.Range(0, Game.Defs.PlaneCatalog.Count).ToArray() : [0];
            if (!Game.Autoplay.Autoplayer.TryChoose(choice, planes, out autoplay, out string problem))
            {
                Console.Error.WriteLine($"airport: {problem}");
                return null;
            }
            if (options.RecordPath is not null)
            {
                if (autoplay.Count != 1)
                {
                    Console.Error.WriteLine("airport: --record with --autoplay records one level: name it and the plane (--autoplay Wash:3 --plane 0)");
                    return null;
                }
                // A recording holds input only: the level's choice goes into the store before the recording starts.
                Game.Autoplay.LevelAutoplay.Choose(autoplay[0].Mode, autoplay[0].Level, autoplay[0].Plane);
            }
        }
        // Taken before the world exists: the game reads its settings from the store as it starts.
        string startStore = Preferences.Store.Snapshot();
        if (options.Headless) LinkOpener.Launcher = start => Log.Info($"headless: not opening {string.Join(' ', start.ArgumentList)}");

        IAudioBackend? sound = options.Headless ? null : Engine.Desktop.Audio.RaylibAudio.TryCreate();
        var world = Game.GameWorld.Create(sound);
        world.Scenes.Add(DemoScene.Name, DemoScene.Build);
        world.Scenes.Add(AirfieldDemo.Name, AirfieldDemo.Build);

        int startScene = replay?.StartScene ?? 0;
        bool prepared = autoplay is not null && options.RecordPath is not null;
        if (prepared) world.Scenes.TryResolve(autoplay![0].Mode.Scene, out startScene);
        if (options.Scene is string sceneName && !world.Scenes.TryResolve(sceneName, out startScene))
        {
            var names = Enumerable.Range(0, world.Scenes.Count).Select(i => $"{i} {world.Scenes.NameOf(i)}");
            Console.Error.WriteLine($"airport: no scene \"{ScriptText.Shown(sceneName)}\"; the scenes are: {string.Join(", ", names)}");
            return null;
        }
        SceneManager.LoadScene(startScene);

        var session = new RunSession(options, world, sound) { Replayed = replay, AutoplayLevels = autoplay, AutoplayPrepared = prepared };
        try
        {
            if (replay is not null) session.Playback = new InputPlayback(replay, world);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"airport: cannot replay {ScriptText.Shown(options.ReplayPath)}: {e.Message}");
            return null;
        }
        if (options.RecordPath is not null) session.Recorder = new InputRecorder(world, seed!.Value, startScene, startStore);
        return session;
    }

    /// <summary>Ends the run: prints the state hash of a recorded or replayed run, writes the recording, and turns a replay that ended elsewhere into exit 1.</summary>
    public int Finish(int exitCode)
    {
        if (Recorder is null && Playback is null) return exitCode;
        string hash = StateHash.Of(World, Preferences.Store, typeof(Game.GameWorld).Assembly);
        Console.WriteLine($"state hash: {hash}");
        if (Recorder is not null && Options.RecordPath is string path)
        {
            try
            {
                Recorder.Finish(path, hash);
                Console.WriteLine($"recorded {Recorder.Recording.Frames.Count} frames in {path}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"airport: cannot write the recording {ScriptText.Shown(path)}: {e.Message}");
                return Math.Max(exitCode, 2);
            }
        }
        if (Playback is not null && Replayed?.FinalHash is string recorded)
        {
            if (recorded == hash)
            {
                Console.WriteLine($"replay: {Playback.FramesPlayed} frames, the same state hash as recorded");
                return exitCode;
            }
            Console.WriteLine($"replay: {Playback.FramesPlayed} frames, state hash {hash} differs from the recorded {recorded}");
            return Math.Max(exitCode, 1);
        }
        return exitCode;
    }
}
