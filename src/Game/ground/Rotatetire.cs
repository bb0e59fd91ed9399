using System.Numerics;

namespace Game.Ground;

/// <summary>A spinning prop: 20 degrees about X (a tyre rolling on its axle) every frame, paused or not.</summary>
public sealed class Rotatetire : FixedSpinner
{
    protected override Vector3 TurnPerFrame => new(20f, 0f, 0f);
}
