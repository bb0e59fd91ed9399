namespace Game.Defs;

/// <summary>How a level opens once its scene has loaded.</summary>
public enum LevelOpening
{
    /// <summary>Frozen behind a start message (one for a level on the ground, one for a level flown in) until the player starts it.</summary>
    StartMessage,

    /// <summary>Running at once, the selected vehicle out and its controls up.</summary>
    Drive,

    /// <summary>Running, with a few seconds' view over the route before the level's message offers the start.</summary>
    Introduction,
}
