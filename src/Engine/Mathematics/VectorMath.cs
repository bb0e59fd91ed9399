using System.Numerics;

namespace Engine.Mathematics;

/// <summary>
/// Vector helpers with the game's conventions: left-handed world, +Y up, +Z forward, +X right;
/// interpolation fractions clamp to [0, 1].
/// </summary>
public static class VectorMath
{
    public static readonly Vector3 Up = Vector3.UnitY;
    public static readonly Vector3 Forward = Vector3.UnitZ;
    public static readonly Vector3 Right = Vector3.UnitX;

    /// <summary>The turn about +Y, in degrees, that points +Z along the direction's ground part: 0 along +Z, 90 along +X.</summary>
    public static float HeadingOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * ScalarMath.Rad2Deg;

    /// <summary>True when no component is infinite or NaN.</summary>
    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(Vector4 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) && float.IsFinite(v.W);

    /// <summary>Below this length a vector counts as having no direction.</summary>
    public const float NormalizeEpsilon = 1e-5f;

    /// <summary>v divided by its length; a vector shorter than 0.00001 gives zero.</summary>
    public static Vector3 Normalize(Vector3 v)
    {
        float length = v.Length();
        return length > NormalizeEpsilon ? v / length : Vector3.Zero;
    }

    public static Vector2 Normalize(Vector2 v)
    {
        float length = v.Length();
        return length > NormalizeEpsilon ? v / length : Vector2.Zero;
    }

    /// <summary>Per component a + (b − a) × t with t clamped to [0, 1].</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * ScalarMath.Clamp01(t);

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * ScalarMath.Clamp01(t);

    /// <summary>
    /// Turns the direction of a toward b by the fraction t of the angle between them and
    /// interpolates the length linearly; t clamped to [0, 1].
    /// </summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = ScalarMath.Clamp01(t);
        float lengthA = a.Length(), lengthB = b.Length();
        float length = lengthA + (lengthB - lengthA) * t;
        if (lengthA < NormalizeEpsilon || lengthB < NormalizeEpsilon)
            return Lerp(a, b, t);
        Vector3 from = a / lengthA, to = b / lengthB;
        float dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        float angle = MathF.Acos(dot);
        if (angle < 1e-6f)
            return from * length;
        Vector3 axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-12f)
            axis = AnyPerpendicular(from); // opposite directions: any axis turns one into the other
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t);
        return Vector3.Transform(from, turn) * length;
    }

    /// <summary>v − 2 (n · v) n.</summary>
    public static Vector3 Reflect(Vector3 v, Vector3 n) => v - 2f * Vector3.Dot(n, v) * n;

    /// <summary>The unsigned angle between two vectors in degrees; 0 when either has no direction.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        float denominator = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (denominator < 1e-15f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / denominator, -1f, 1f)) * ScalarMath.Rad2Deg;
    }

    /// <summary>The engine's vector comparison: equal when the difference's squared length is below 1e-10.</summary>
    public static bool ApproximatelyEqual(Vector3 a, Vector3 b) => (a - b).LengthSquared() < 1e-10f;

    /// <summary>True when v is zero by the engine's vector comparison.</summary>
    public static bool IsZero(Vector3 v) => v.LengthSquared() < 1e-10f;

    /// <summary>Moves current toward target by at most maxDistance, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        Vector3 delta = target - current;
        float distance = delta.Length();
        return distance <= maxDistance || distance == 0f ? target : current + delta / distance * maxDistance;
    }

    /// <summary>v with its length limited to maxLength.</summary>
    public static Vector3 ClampLength(Vector3 v, float maxLength)
    {
        float lengthSquared = v.LengthSquared();
        return lengthSquared > maxLength * maxLength ? v / MathF.Sqrt(lengthSquared) * maxLength : v;
    }

    /// <summary>v with the part along the unit normal removed.</summary>
    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 unitNormal) => v - unitNormal * Vector3.Dot(v, unitNormal);

    internal static Vector3 AnyPerpendicular(Vector3 unit) =>
        MathF.Abs(unit.X) < 0.9f ? Vector3.Cross(unit, Vector3.UnitX) : Vector3.Cross(unit, Vector3.UnitY);
}
