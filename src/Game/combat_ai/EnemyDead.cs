namespace BrennicKit;

/// <summary>An enemy plane's death reaction: the kill and <see cref="ScoreAdd"/> points go to the player only when the player's plane dealt the last hit.</summary>
public sealed class EnemyDead : FlightOnDead
{
    /// <summary>Points credited to the player for this kill.</summary>
    public int ScoreAdd = 250;

    public override void OnDead()
    {
        var killer = flight != null ? flight.LatestHit : null;
        if (killer == null || killer.GetComponent<PlayerManager>() == null) return;
        if (BrennicGame.gameManager != null) BrennicGame.gameManager.AddScore(ScoreAdd);
    }
}
