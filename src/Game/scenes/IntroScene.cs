using Engine.Core;

namespace Game.Scenes;

/// <summary>Scene 0: the title card over the airport for two seconds, then the main menu.</summary>
public static class IntroScene
{
    public static void Build(Scene scene) => new GameObject("Intro");
}
