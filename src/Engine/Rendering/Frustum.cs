using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// The six planes around what a perspective camera sees, with normals pointing inward
/// (a point p is inside a plane (n, d) when n·p + d ≥ 0). Built in the game's left-handed world.
/// </summary>
public struct Frustum
{
    [InlineArray(6)]
    struct PlaneSet
    {
        Vector4 plane;
    }

    PlaneSet planes;

    /// <summary>The view volume of a camera at a position and rotation, with a vertical field of view in degrees.</summary>
    public static Frustum FromView(Vector3 position, Quaternion rotation, float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float tanV = MathF.Tan(fieldOfViewDegrees * 0.5f * ScalarMath.Deg2Rad);
        float tanH = tanV * aspect;
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);

        var f = new Frustum();
        f.planes[0] = Plane(forward, position + forward * near);
        f.planes[1] = Plane(-forward, position + forward * far);
        // Side planes pass through the eye; their inward normals, in view space, lean toward the view axis.
        f.planes[2] = Plane(Vector3.Transform(Vector3.Normalize(new Vector3(1f, 0f, tanH)), rotation), position);
        f.planes[3] = Plane(Vector3.Transform(Vector3.Normalize(new Vector3(-1f, 0f, tanH)), rotation), position);
        f.planes[4] = Plane(Vector3.Transform(Vector3.Normalize(new Vector3(0f, 1f, tanV)), rotation), position);
        f.planes[5] = Plane(Vector3.Transform(Vector3.Normalize(new Vector3(0f, -1f, tanV)), rotation), position);
        return f;
    }

    /// <summary>True when some part of the box may be inside (boxes near a corner may be reported inside though they are not).</summary>
    public readonly bool Intersects(in Bounds box)
    {
        for (int i = 0; i < 6; i++)
        {
            Vector4 p = planes[i];
            var n = new Vector3(p.X, p.Y, p.Z);
            float reach = box.Extents.X * MathF.Abs(n.X) + box.Extents.Y * MathF.Abs(n.Y) + box.Extents.Z * MathF.Abs(n.Z);
            if (Vector3.Dot(n, box.Center) + p.W < -reach) return false;
        }
        return true;
    }

    public readonly bool Contains(Vector3 point)
    {
        for (int i = 0; i < 6; i++)
        {
            Vector4 p = planes[i];
            if (p.X * point.X + p.Y * point.Y + p.Z * point.Z + p.W < 0f) return false;
        }
        return true;
    }

    static Vector4 Plane(Vector3 inwardNormal, Vector3 through) => new(inwardNormal, -Vector3.Dot(inwardNormal, through));
}
