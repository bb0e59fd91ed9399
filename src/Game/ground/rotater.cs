using System.Numerics;

namespace Game.Ground;

#pragma warning disable CS8981 // the component keeps the name the levels know it by

/// <summary>A spinning prop: 20 degrees about Y every frame, paused or not.</summary>
public sealed class rotater : FixedSpinner
{
    protected override Vector3 TurnPerFrame => new(0f, 20f, 0f);
}
