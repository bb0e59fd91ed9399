using Engine.Core;
using Engine.Physics;

namespace Game.Ground;

#pragma warning disable CS8981 // the component keeps the name the levels know it by

/// <summary>
/// A trigger that lets a set of balls go: when the player's vehicle (tagged "bus") enters, every
/// ball's rigid body stops being kinematic, in list order, and the balls fall and roll under
/// physics for the rest of the level. Entering again sets the same state once more.
/// </summary>
public sealed class gravity_activator : Component
{
    public const string VehicleTag = "bus";

    /// <summary>The balls, each on a rigid body that starts kinematic.</summary>
    public GameObject?[] balls = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(VehicleTag)) return;
        foreach (var ball in balls) ball!.GetComponent<Rigidbody>()!.IsKinematic = false;
    }
}
