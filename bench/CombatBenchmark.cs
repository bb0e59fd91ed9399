using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Game.Scenes;

namespace Bench;

/// <summary>
/// The air battle headless: the Dogfight scene (50 AI planes in two sides, their rounds and
/// missiles, the spawners, the player's plane with the combat display, marks, radar and alerts),
/// warmed up by real time, then 60 s of game time measured frame by frame: the game's own work
/// (no drawing), its median and tail, and the bytes allocated per frame. The seed is fixed, so
/// every run fights the same battle.
/// </summary>
public sealed class CombatBenchmark : IBenchmark
{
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
        report.FramesOf(host, (int)Math.Round(GameSeconds / HeadlessHost.FrameSeconds));
        var scene = world.ActiveScene;
        report.Figure("planes_flying", scene.FindAllByTag(CombatPlanes.EnemyTag).Length + scene.FindAllByTag(DogfightScene.AllyTag).Length, "planes");
        report.Figure("kills", (BrennicKit.BrennicGame.gameManager?.Killed ?? 0), "kills");
    }
}
