using System.Numerics;

namespace Game.Ground;

#pragma warning disable CS8981 // the component keeps the name the levels know it by

/// <summary>A spinning prop: 20 degrees about X every frame, paused or not.</summary>
public sealed class rotater1 : FixedSpinner
{
    protected override Vector3 TurnPerFrame => new(20f, 0f, 0f);
}
