using Engine.Core;
using Engine.Platform;
using Game.Defs;

namespace Game.Autoplay;

/// <summary>
/// The window's attract demo: after a minute in the main menu with nobody at the controls, the
/// autoplayer plays every level with the free plane, one after the other, round and round; any
/// input from the player stops it and brings the menu back. The demo plays on a copy of the
/// store, so what it completes and earns is never the player's.
/// </summary>
public sealed class AttractDemo(World world)
{
    /// <summary>Seconds of an untouched main menu before the demo starts.</summary>
    public const double IdleSeconds = 60;

    Autoplayer? autoplayer;
    PreferenceStore? playersStore;
    double idle;

    public bool Running => autoplayer is not null;

    /// <summary>Call before every frame with whether the player touched anything since the last one and the real seconds that passed.</summary>
    public void BeforeFrame(bool playerActed, double realSeconds)
    {
        if (autoplayer is not null)
        {
            if (playerActed) Stop();
            else autoplayer.BeforeFrame();
            return;
        }
        idle = !playerActed && world.ActiveScene.Name == SceneNames.MainMenu ? idle + realSeconds : 0;
        if (idle >= IdleSeconds) Start();
    }

    void Start()
    {
        idle = 0;
        playersStore = Preferences.Store;
        if (!PreferenceStore.TryFromSnapshot(playersStore.Snapshot(), out var copy, out string problem))
        {
            Log.Warn($"attract demo: the store cannot be copied ({problem}); no demo");
            playersStore = null;
            return;
        }
        Preferences.Store = copy;
        Autoplayer.TryChoose("", [0], out var levels, out _);
        autoplayer = new Autoplayer(world, levels, loop: true);
        Log.Info("attract demo: started (any input stops it)");
    }

    void Stop()
    {
        autoplayer!.Stop();
        autoplayer = null;
        Preferences.Store = playersStore!;
        playersStore = null;
        Time.TimeScale = 1f;
        SceneManager.LoadScene(SceneNames.MainMenu);
        Log.Info("attract demo: stopped");
    }
}
