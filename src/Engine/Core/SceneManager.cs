using Engine.Platform;

namespace Engine.Core;

/// <summary>Scene loading for the game. A load takes effect at the start of the next frame; the rest of this frame runs in the old scene.</summary>
public static class SceneManager
{
    public static Scene ActiveScene => World.Current.ActiveScene;

    public static int SceneCount => World.Current.Scenes.Count;

    /// <summary>Loads the scene with this number after the current frame.</summary>
    public static void LoadScene(int buildIndex)
    {
        var world = World.Current;
        if (buildIndex < 0 || buildIndex >= world.Scenes.Count)
        {
            Log.Error($"no scene number {buildIndex}; the scene list has {world.Scenes.Count}");
            return;
        }
        world.RequestLoad(buildIndex);
    }

    /// <summary>Loads the scene with this name after the current frame.</summary>
    public static void LoadScene(string name)
    {
        var world = World.Current;
        int index = world.Scenes.IndexOf(name);
        if (index < 0)
        {
            Log.Error($"no scene named \"{name}\"");
            return;
        }
        world.RequestLoad(index);
    }
}
