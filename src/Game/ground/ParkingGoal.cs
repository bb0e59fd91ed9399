using Engine.Core;
using Engine.Platform;
using Game.Flow;

namespace Game.Ground;

/// <summary>
/// The goal zone of a level that ends parked on four wheels: the full meter hides the controls,
/// shows the level-complete panel, freezes the game, unlocks the next level of the mode, adds to
/// the score and stops the timer from failing the finished level.
/// </summary>
public abstract class ParkingGoal : FourWheelZone
{
    public const int Reward = 200;

    /// <summary>The level's on-screen control set, hidden on completion.</summary>
    public GameObject? controls;

    /// <summary>The unlock key family of the mode ("Level", "SimulatorLevel").</summary>
    protected abstract string UnlockFamily { get; }

    protected override void OnFull()
    {
        controls.SetActiveIfSet(false);
        FullImage.SetActiveIfSet(false);
        LevelPanels.ShowComplete();
        Time.TimeScale = 0f;
        PlayedLevel.UnlockNext(UnlockFamily);
        PlayedLevel.AddScore(Reward);
        TimeController.parktest = true;
        ResetCount();
        Log.Debug("hello");
    }
}
