using System.Numerics;

namespace Game.Ground;

/// <summary>A spinning prop: 10 degrees about Y (a tyre on a changer's turntable) every frame, paused or not.</summary>
public sealed class RotateTireChange : FixedSpinner
{
    protected override Vector3 TurnPerFrame => new(0f, 10f, 0f);
}
