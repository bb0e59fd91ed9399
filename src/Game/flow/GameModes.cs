using Game.Scenes;

namespace Game.Flow;

/// <summary>
/// The three modes as "Mode" stores them, with what belongs to each: the family prefix of its
/// level unlock keys, the gameplay scene it is played in, and the score a finished level earns.
/// </summary>
public static class GameModes
{
    public const string Wash = "Wash";
    public const string Stunt = "Stunt";
    public const string Simulator = "Simulator";

    /// <summary>The unlock key prefix of a mode's levels: "Level", "StuntLevel", "SimulatorLevel"; null for an unknown mode.</summary>
    public static string? UnlockPrefixOf(string mode) => mode switch
    {
        Wash => "Level",
        Stunt => "StuntLevel",
        Simulator => "SimulatorLevel",
        _ => null,
    };

    /// <summary>The gameplay scene of a mode; null for an unknown mode (no scene is loaded then).</summary>
    public static string? SceneOf(string mode) => mode switch
    {
        Wash => SceneNames.Wash,
        Stunt => SceneNames.Stunt,
        Simulator => SceneNames.Simulator,
        _ => null,
    };

    /// <summary>Score for finishing a level: 100 in Stunt, 200 in Wash and Simulator; 0 for an unknown mode.</summary>
    public static int RewardOf(string mode) => mode switch
    {
        Stunt => 100,
        Wash or Simulator => 200,
        _ => 0,
    };
}
