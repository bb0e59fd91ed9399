using System.Numerics;

namespace Game.Defs;

/// <summary>
/// A half-pipe along the road: a flat floor between two curved walls that rise, along a circle of
/// WallRadius, to WallAngle degrees at their lip, each topped by a narrow flat coping. It starts at
/// Foot (the middle of its open entry end, on the ground) and runs Length metres along Heading;
/// the vehicle drives in along the floor and carves up one wall and the other. The walls curve
/// gently enough for the widest wings to clear them on the floor and up the walls; the floor
/// is wide enough for the widest wheels.
/// </summary>
public readonly record struct LevelHalfPipe(Vector3 Foot, float Heading, float Length = 130f, float Floor = 12f, float WallRadius = 22f, float WallAngle = 40f)
{
    /// <summary>The flat top of each wall, beyond its lip.</summary>
    public const float Coping = 2f;

    public LevelHalfPipe(float x, float z, float heading, float length = 130f)
        : this(new Vector3(x, 0f, z), heading, length) { }

    /// <summary>How high each wall's lip stands over the floor.</summary>
    public float WallHeight => WallRadius * (1f - MathF.Cos(WallAngle * MathF.PI / 180f));

    /// <summary>How far a lip lies from the centre line.</summary>
    public float LipAcross => Floor * 0.5f + WallRadius * MathF.Sin(WallAngle * MathF.PI / 180f);

    /// <summary>How far the outer edge of a coping lies from the centre line: half the half-pipe's width.</summary>
    public float HalfWidth => LipAcross + Coping;

    /// <summary>The height of the surface at a distance across from the centre line (either side): 0 on the floor, up the curve of a wall, level on the coping; 0 beyond.</summary>
    public float HeightAcross(float across)
    {
        float fromFloor = MathF.Abs(across) - Floor * 0.5f;
        if (fromFloor <= 0f) return 0f;
        if (MathF.Abs(across) > HalfWidth) return 0f;
        if (MathF.Abs(across) >= LipAcross) return WallHeight;
        return WallRadius - MathF.Sqrt(WallRadius * WallRadius - fromFloor * fromFloor);
    }

    /// <summary>How high the half-pipe's surface lies above a point on the ground; 0 off it.</summary>
    public float HeightAt(Vector3 point)
    {
        var offset = (point - Foot) with { Y = 0f };
        float along = Vector3.Dot(offset, AirportMap.DirectionOf(Heading));
        if (along < 0f || along > Length) return 0f;
        return HeightAcross(Vector3.Dot(offset, AirportMap.DirectionOf(Heading + 90f)));
    }

    /// <summary>The point on the ground a distance along the half-pipe from its entry and across from its centre line (positive to the right).</summary>
    public Vector3 PointAt(float along, float across) =>
        Foot + AirportMap.DirectionOf(Heading) * along + AirportMap.DirectionOf(Heading + 90f) * across;

    /// <summary>A wall's cross-section from the floor's edge outward (across, up): along its curve every few degrees up to the lip, then across the coping.</summary>
    public Vector2[] WallProfile()
    {
        const float stepDegrees = 5f;
        int steps = Math.Max(2, (int)MathF.Ceiling(WallAngle / stepDegrees));
        var profile = new Vector2[steps + 2];
        for (int i = 0; i <= steps; i++)
        {
            float angle = WallAngle * i / steps * MathF.PI / 180f;
            profile[i] = new Vector2(WallRadius * MathF.Sin(angle), WallRadius * (1f - MathF.Cos(angle)));
        }
        profile[^1] = profile[steps] + new Vector2(Coping, 0f);
        return profile;
    }

    /// <summary>The middle of the far, open end.</summary>
    public Vector3 Exit => PointAt(Length, 0f);
}
