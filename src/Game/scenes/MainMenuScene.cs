using Engine.Core;

namespace Game.Scenes;

/// <summary>Scene 1: the main menu.</summary>
public static class MainMenuScene
{
    public static void Build(Scene scene) => new GameObject("UI_Manager");
}
