using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Tests.Weapons;

/// <summary>Holds its body at a set velocity every step, as a flight model does.</summary>
public sealed class Cruise : Component
{
    public Vector3 Velocity;

    protected override void FixedUpdate()
    {
        if (GetComponent<Rigidbody>() is { } body) body.Velocity = Velocity;
    }
}
