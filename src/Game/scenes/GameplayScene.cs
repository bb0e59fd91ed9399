using Engine.Core;

namespace Game.Scenes;

/// <summary>The gameplay scene of a mode.</summary>
public static class GameplayScene
{
    public static void Build(Scene scene, string mode) => new GameObject(mode);
}
