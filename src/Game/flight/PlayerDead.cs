using Engine.Platform;

namespace BrennicKit;

/// <summary>The player's plane's death reaction: the combat display shows its game-over screen.</summary>
public sealed class PlayerDead : FlightOnDead
{
    public override void OnDead()
    {
        if (BrennicGame.gameManager != null) BrennicGame.gameManager.GameOver();
        else Log.Error("PlayerDead: the scene has no GameManager, so no game-over screen is shown");
    }
}
