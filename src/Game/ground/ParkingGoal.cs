using Engine.Core;
using Engine.Platform;
using Game.Defs;
using Game.Flow;

namespace Game.Ground;

/// <summary>
/// The goal zone of a level that ends parked on four wheels: the full meter hides the controls,
/// shows the level-complete panel, freezes the game, unlocks the next level of the mode, adds its
/// reward to the score and stops the timer from failing the finished level.
/// </summary>
public abstract class ParkingGoal : FourWheelZone
{
    /// <summary>The level's on-screen control set, hidden on completion.</summary>
    public GameObject? controls;

    /// <summary>The mode whose next level the zone unlocks and whose reward it gives.</summary>
    protected abstract GameMode Mode { get; }

    protected override void OnFull()
    {
        controls.SetActiveIfSet(false);
        FullImage.SetActiveIfSet(false);
        LevelPanels.ShowComplete();
        Time.TimeScale = 0f;
        PlayedLevel.UnlockNext(Mode);
        PlayedLevel.Reward(Mode);
        TimeController.parktest = true;
        ResetCount();
        Log.Debug("hello");
    }
}
