using Game.Defs;
using Game.Flow;

namespace Game.Ground;

/// <summary>The goal zone of a Simulator level: park on all four wheels to finish; unlocks "SimulatorLevel&lt;N&gt;".</summary>
public sealed class ParkingLotForSimulator : ParkingGoal
{
    protected override GameMode Mode => GameModes.Simulator;
}
