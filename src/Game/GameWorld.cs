using Engine.Core;
using Engine.Hosting;
using Game.Scenes;

namespace Game;

/// <summary>Makes the world the game runs in: the engine's standard services and the game's scene list.</summary>
public static class GameWorld
{
    public static World Create()
    {
        var world = EngineSystems.AddTo(new World());
        GameScenes.Register(world.Scenes);
        return world;
    }
}
