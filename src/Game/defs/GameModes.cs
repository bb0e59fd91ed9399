using Game.Widgets;

namespace Game.Defs;

/// <summary>The game's three modes, one row each, with the lookups by stored name and by scene.</summary>
public static class GameModes
{
    public static GameMode Wash { get; } = new()
    {
        Name = "Wash",
        Title = "WASH",
        MenuTitle = "PLANE WASH",
        Colour = MenuPalette.Wash,
        Scene = SceneNames.Wash,
        UnlockPrefix = "Level",
        Reward = 200,
        Opening = LevelOpening.StartMessage,
        Goal = GoalKind.WashZone,
        HandsOver = true,
        StartsDirty = true,
        Skippable = true,
        GuidesRoute = true,
        Levels = LevelTableWash.Rows,
    };

    public static GameMode Stunt { get; } = new()
    {
        Name = "Stunt",
        Title = "STUNT",
        MenuTitle = "STUNT",
        Colour = MenuPalette.Stunt,
        Scene = SceneNames.Stunt,
        UnlockPrefix = "StuntLevel",
        Reward = 100,
        Opening = LevelOpening.Drive,
        Goal = GoalKind.Lot,
        Levels = LevelTableStunt.Rows,
    };

    public static GameMode Simulator { get; } = new()
    {
        Name = "Simulator",
        Title = "SIMULATOR",
        MenuTitle = "SIMULATOR",
        Colour = MenuPalette.Simulator,
        Scene = SceneNames.Simulator,
        UnlockPrefix = "SimulatorLevel",
        Reward = 200,
        Opening = LevelOpening.Introduction,
        Goal = GoalKind.SimulatorZone,
        FreePlay = true,
        Levels = LevelTableSimulator.Rows,
    };

    /// <summary>Every mode, in the menu's order.</summary>
    public static IReadOnlyList<GameMode> All { get; } = [Wash, Stunt, Simulator];

    /// <summary>The mode "Mode" stores by its name; null for a name that is no mode (nothing of a mode is done then).</summary>
    public static GameMode? Named(string name)
    {
        foreach (var mode in All)
            if (mode.Name == name) return mode;
        return null;
    }

    /// <summary>The mode played in a gameplay scene.</summary>
    public static GameMode OfScene(string sceneName)
    {
        foreach (var mode in All)
            if (mode.Scene == sceneName) return mode;
        throw new ArgumentException($"\"{sceneName}\" is not a gameplay scene", nameof(sceneName));
    }
}
