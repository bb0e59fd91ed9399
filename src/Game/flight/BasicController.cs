using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace BrennicKit;

/// <summary>
/// A keyboard mover for trying scenes out: every frame each held key shifts the object one world
/// unit (W +Z, A +X, S −Z, D −X, Q +Y, E −Y), not scaled by time, so it also works while paused.
/// </summary>
public sealed class BasicController : Component
{
    protected override void Update()
    {
        var move = Vector3.Zero;
        if (InputLayer.GetKey(Key.W)) move.Z += 1f;
        if (InputLayer.GetKey(Key.A)) move.X += 1f;
        if (InputLayer.GetKey(Key.S)) move.Z -= 1f;
        if (InputLayer.GetKey(Key.D)) move.X -= 1f;
        if (InputLayer.GetKey(Key.Q)) move.Y += 1f;
        if (InputLayer.GetKey(Key.E)) move.Y -= 1f;
        if (move != Vector3.Zero) Transform.Position += move;
    }
}
