using Engine.Platform;

namespace BrennicKit;

/// <summary>
/// The player's plane's death reaction: the combat display shows its game-over screen. A flown
/// level without an air battle has no score keeper; its own failed panel tells of the crash.
/// </summary>
public sealed class PlayerDead : FlightOnDead
{
    public override void OnDead()
    {
        if (BrennicGame.gameManager != null) BrennicGame.gameManager.GameOver();
        else Log.Debug("PlayerDead: no GameManager in this scene, so no game-over screen");
    }
}
