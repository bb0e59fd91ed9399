using Engine.Core;

namespace Game.Flow;

/// <summary>The level-complete panel offers the next level only when the mode has one.</summary>
public sealed class LevelCompleteCard : Component
{
    public GamePlay? Game;
    public GameObject? NextLevel;

    protected override void OnEnable()
    {
        if (Game is not null && NextLevel is not null) NextLevel.SetActive(Game.HasNextLevel);
    }
}
