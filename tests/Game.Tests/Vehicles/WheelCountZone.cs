using Engine.Core;
using Engine.Physics;
using Game.Kits.Vehicles;

namespace Game.Tests.Vehicles;

/// <summary>
/// A zone that counts wheels the way the game's goal zones do: a quarter for each collider named
/// "FL", "FR", "RR" or "RL" that enters, a quarter less for each that leaves; complete at one.
/// It keeps the order the wheels came in.
/// </summary>
public sealed class WheelCountZone : Component
{
    public float Count;
    public bool Completed;
    public readonly List<(string Wheel, int Step)> Entered = new();

    int steps;

    protected override void FixedUpdate() => steps++;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Array.IndexOf(VehicleTags.WheelNames, other.Name) < 0) return;
        Count += 0.25f;
        Entered.Add((other.Name, steps));
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Array.IndexOf(VehicleTags.WheelNames, other.Name) >= 0) Count -= 0.25f;
    }

    protected override void Update()
    {
        if (Count >= 1f) Completed = true;
    }
}
