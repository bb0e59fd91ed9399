using Game.Flow;

namespace Game.Ground;

/// <summary>A parking meter: counts the wheels in its bay like a goal zone, and with all four in only hides its backdrop. It completes nothing.</summary>
public sealed class ParkingLot1 : FourWheelZone
{
    protected override void OnFull() => FullImage.SetActiveIfSet(false);
}
