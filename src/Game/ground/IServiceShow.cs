namespace Game.Ground;

/// <summary>A timed show on the player's vehicle (the wash, the tyre change), as the HUD tells it: running, and for how long still.</summary>
public interface IServiceShow
{
    /// <summary>True from the show's start until the player has the controls back.</summary>
    bool IsRunning { get; }

    /// <summary>Seconds of game time until the controls come back; 0 when not running.</summary>
    float SecondsLeft { get; }

    /// <summary>What the show does, in the HUD's words ("WASHING").</summary>
    string Doing { get; }
}
