using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;
using Game.Defs;
using Game.Scenes;

namespace Bench;

/// <summary>
/// A whole gameplay level headless: Stunt level 1 with the throttle held, the player's plane
/// driving the course among the airport's colliders, the level's zones, timer, HUD and GUI pass.
/// Time per frame of the game's own work (no drawing) and bytes allocated per frame.
/// </summary>
public sealed class LevelBenchmark : IBenchmark
{
    const int WarmupFrames = 120;
    const int FramesPerRun = 300;
    const int Runs = 5;

    public string Name => "level";

    public void Run(Report report)
    {
        Log.MinimumLevel = LogLevel.Warning;
        Preferences.Store = PreferenceStore.InMemory();
        Preferences.SetString("Mode", "Stunt");
        Preferences.SetString("Level", "1");
        var world = Game.GameWorld.Create();
        var host = new HeadlessHost(world);
        SceneManager.LoadScene(SceneNames.Stunt);
        world.GetSystem<InputState>()!.Scripted.HoldAxis("Vertical", 1f);
        host.Run(WarmupFrames);
        report.FramesOf(host, FramesPerRun, Runs);
    }
}
