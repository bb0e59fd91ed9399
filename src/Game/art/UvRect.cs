using System.Numerics;

namespace Game.Art;

/// <summary>
/// A rectangle of texture coordinates that a part's own 0..1 coordinates are squeezed into, so
/// several parts can share one texture (a plane's fuselage, wings and tail read one livery).
/// Its default, an empty rectangle, maps everything to (0, 0).
/// </summary>
public readonly record struct UvRect(float U0, float V0, float U1, float V1)
{
    /// <summary>Maps a part's own coordinate (0..1 each way) into the rectangle.</summary>
    public Vector2 Map(float u, float v) => new(U0 + (U1 - U0) * u, V0 + (V1 - V0) * v);
}
