namespace Game.Scenes;

/// <summary>The three gameplay scenes by name, each with its mode and level table.</summary>
public static class GameplayModes
{
    public static IReadOnlyList<GameplayMode> All { get; } = [LevelTableWash.Mode, LevelTableStunt.Mode, LevelTableSimulator.Mode];

    /// <summary>The mode played in a gameplay scene.</summary>
    public static GameplayMode OfScene(string sceneName) => sceneName switch
    {
        SceneNames.Wash => LevelTableWash.Mode,
        SceneNames.Stunt => LevelTableStunt.Mode,
        SceneNames.Simulator => LevelTableSimulator.Mode,
        _ => throw new ArgumentException($"\"{sceneName}\" is not a gameplay scene", nameof(sceneName)),
    };
}
