using Game.Defs;
using Game.Flow;

namespace Game.Ground;

/// <summary>The goal zone of a Wash level: park on all four wheels to finish; unlocks "Level&lt;N&gt;".</summary>
public sealed class ParkingLotForWash : ParkingGoal
{
    protected override GameMode Mode => GameModes.Wash;
}
