using System.Numerics;
using Engine.Core;

namespace Game.Ground;

/// <summary>
/// A prop that turns by a fixed angle every frame about its own axes, whatever the frame time
/// and the time scale: its speed follows the frame rate, and it keeps turning while the game is
/// paused. Each kind of spinner names its turn.
/// </summary>
public abstract class FixedSpinner : Component
{
    /// <summary>The turn of one frame, as Euler angles in degrees about the object's own axes.</summary>
    protected abstract Vector3 TurnPerFrame { get; }

    protected override void Update() => Transform.Rotate(TurnPerFrame);
}
