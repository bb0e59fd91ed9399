using Engine.Mathematics;

namespace Game.Defs;

/// <summary>
/// One mode of the game as data: its name as "Mode" stores it, how it is shown, the gameplay
/// scene it is played in, its level table and the rules that set its levels apart. The scene
/// builders, the level controller and the menu read a mode's rules from here rather than
/// asking which mode it is; a new rule is a new field here and one builder step.
/// </summary>
public sealed record GameMode
{
    /// <summary>The mode as "Mode" stores it: "Wash", "Stunt" or "Simulator".</summary>
    public required string Name { get; init; }

    /// <summary>The mode's name in the HUD's level title ("WASH").</summary>
    public required string Title { get; init; }

    /// <summary>The mode's name on the menu's level panel and the loading screen ("PLANE WASH").</summary>
    public required string MenuTitle { get; init; }

    /// <summary>The mode's colour on its titles and level buttons.</summary>
    public required Color Colour { get; init; }

    /// <summary>The gameplay scene the mode is played in.</summary>
    public required string Scene { get; init; }

    /// <summary>The family prefix of the mode's level unlock keys: "Level", "StuntLevel", "SimulatorLevel".</summary>
    public required string UnlockPrefix { get; init; }

    /// <summary>The score a finished level earns.</summary>
    public required int Reward { get; init; }

    /// <summary>How a level of the mode opens.</summary>
    public required LevelOpening Opening { get; init; }

    /// <summary>The kind of goal zone the mode's levels end in.</summary>
    public required GoalKind Goal { get; init; }

    /// <summary>A flown level lands first and hands the plane over to a ground phase, whose road stays hidden until then.</summary>
    public bool HandsOver { get; init; }

    /// <summary>Every level starts with the selected plane dirty.</summary>
    public bool StartsDirty { get; init; }

    /// <summary>A failed level may be skipped: the next one opens and the level panel shows.</summary>
    public bool Skippable { get; init; }

    /// <summary>The ground part of every level's route is painted with follow-me arrows (from the hand-over on, for a level flown in), as a level with the follow-me service has.</summary>
    public bool GuidesRoute { get; init; }

    /// <summary>The mode's scene can be played with no level, no goal and no clock (the menu's free play).</summary>
    public bool FreePlay { get; init; }

    /// <summary>The mode's levels, numbered from 1 in order.</summary>
    public required IReadOnlyList<LevelRow> Levels { get; init; }

    /// <summary>The row of a level number; null for a number the mode has no level for.</summary>
    public LevelRow? Row(int number) => number >= 1 && number <= Levels.Count ? Levels[number - 1] : null;

    /// <summary>True for a level of the mode that starts in the air.</summary>
    public bool IsFlownLevel(int number) => Row(number) is { Flown: true };

    /// <summary>True for a level of the mode that starts on the ground.</summary>
    public bool IsGroundLevel(int number) => Row(number) is { Flown: false };
}
