using Engine.Core;
using Game.Defs;

namespace Game.Scenes;

/// <summary>Registers the game's scenes in their fixed order; scenes for trying parts of the game on their own come after the game's five.</summary>
public static class GameScenes
{
    public static void Register(SceneList scenes)
    {
        scenes.Add(SceneNames.Intro, IntroScene.Build);
        scenes.Add(SceneNames.MainMenu, MainMenuScene.Build);
        scenes.Add(SceneNames.Wash, scene => GameplayScene.Build(scene, SceneNames.Wash));
        scenes.Add(SceneNames.Stunt, scene => GameplayScene.Build(scene, SceneNames.Stunt));
        scenes.Add(SceneNames.Simulator, scene => GameplayScene.Build(scene, SceneNames.Simulator));
        scenes.Add(ApronTestScene.Name, ApronTestScene.Build);
        scenes.Add("Showcase", Game.Art.ArtShowcase.Build);
        scenes.Add(DogfightScene.Name, DogfightScene.Build);
    }
}
