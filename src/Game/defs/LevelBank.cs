using System.Numerics;
using Engine.Mathematics;

namespace Game.Defs;

/// <summary>
/// A banked turn: a curved road round a centre, its outer edge raised so the road leans into the
/// turn. It runs at Radius from Centre, from the bearing From (degrees, as a heading, from the
/// centre to the entry) through Sweep degrees (positive turns clockwise seen from above, to the
/// right). Its inner edge lies on the ground; the lean grows from flat at both ends to Angle over
/// the first and last quarter, so a vehicle rolls on and off it.
/// </summary>
public readonly record struct LevelBank(Vector3 Centre, float Radius, float From, float Sweep, float Width = 16f, float Angle = 14f)
{
    public LevelBank(float x, float z, float radius, float from, float sweep, float width = 16f, float angle = 14f)
        : this(new Vector3(x, 0f, z), radius, from, sweep, width, angle) { }

    /// <summary>The share of the sweep at each end over which the lean grows from flat.</summary>
    public const float RollIn = 0.25f;

    /// <summary>The lean in degrees at a share of the way round (0 the entry, 1 the exit).</summary>
    public float LeanAt(float share)
    {
        float edge = MathF.Min(share, 1f - share) / RollIn;
        return Angle * Math.Clamp(edge, 0f, 1f);
    }

    /// <summary>How high the banked road lies above a point on the ground; 0 off it.</summary>
    public float HeightAt(Vector3 point)
    {
        var offset = (point - Centre) with { Y = 0f };
        float bearing = MathF.Atan2(offset.X, offset.Z) * ScalarMath.Rad2Deg;
        // The share of the sweep the point's bearing lies at, with the bearing turned into the sweep's range.
        float share = ((bearing - From) % 360f + 360f) % 360f / 360f;
        if (Sweep < 0f) share = 1f - share;
        share *= 360f / MathF.Abs(Sweep);
        if (share > 1f) return 0f;
        float lean = LeanAt(share) * ScalarMath.Deg2Rad;
        float fromInner = offset.Length() - (Radius - Width * 0.5f * MathF.Cos(lean));
        return fromInner < 0f || fromInner > Width * MathF.Cos(lean) ? 0f : fromInner * MathF.Tan(lean);
    }

    /// <summary>The point on the road's centre line at a bearing from the centre.</summary>
    public Vector3 PointAt(float bearing) => Centre + AirportMap.DirectionOf(bearing) * Radius;

    /// <summary>The heading of travel at a bearing: a quarter turn on from the bearing, the way the sweep goes.</summary>
    public float HeadingAt(float bearing) => bearing + (Sweep >= 0f ? 90f : -90f);
}
