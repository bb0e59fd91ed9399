using System.Numerics;
using Engine.Core;

namespace Game.Ground;

#pragma warning disable CS8981 // the component keeps the name the levels know it by

/// <summary>
/// A spinning prop that turns at <see cref="rotat"/> × <see cref="rotationSpeed"/> degrees a
/// second about its own axes, in game time: it stands still while the game is paused.
/// </summary>
public sealed class rotate : Component
{
    public Vector3 rotat;
    public float rotationSpeed;

    protected override void Update() => Transform.Rotate(rotat * rotationSpeed * Time.DeltaTime);
}
