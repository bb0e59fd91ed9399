using Engine.Core;

namespace BrennicKit;

/// <summary>
/// The air battle's own tally of kills and points, kept in memory for one scene (apart from the
/// stored "Score" of the levels); the combat display shows it and game over switches it to its
/// game-over screen.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>Points scored in this scene.</summary>
    public int Score;
    /// <summary>Kills in this scene.</summary>
    public int Killed;

    protected override void Awake() => BrennicGame.gameManager = this;

    protected override void Start()
    {
        Score = 0;
        Killed = 0;
    }

    /// <summary>Counts one kill worth <paramref name="score"/> points.</summary>
    public void AddScore(int score)
    {
        Score += score;
        Killed += 1;
    }

    /// <summary>Brings up the display's game-over screen, when there is a display.</summary>
    public void GameOver()
    {
        if (BrennicGame.gameUI != null) BrennicGame.gameUI.Mode = 1;
    }
}
