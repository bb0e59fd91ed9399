using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Game.Scenes;
using Game.Settings;

namespace Game;

/// <summary>Makes the world the game runs in: the engine's standard services, the player's settings (read from the preference store in use) and the game's scene list.</summary>
public static class GameWorld
{
    /// <summary>A world with the given sound output (none: silent, as headless runs are).</summary>
    public static World Create(IAudioBackend? audio = null)
    {
        var world = EngineSystems.AddTo(new World(), audio);
        world.AddSystem(new GameSettings(world));
        GameScenes.Register(world.Scenes);
        return world;
    }
}
