using System.Numerics;
using Engine.Core;

namespace Game.Kits.Splines;

/// <summary>
/// A smooth path through its control points, in world space: a centripetal Catmull-Rom curve,
/// which passes through every point and neither loops nor overshoots where points bunch up. The
/// parameter runs from 0 at the first point to 1 at the last, each stretch between two points
/// taking an equal share. A copy of the spline's object gets its own points (copies of arrays are
/// the copy's own), so a copy can be reshaped without touching the original.
/// </summary>
public sealed class Spline : Component
{
    /// <summary>The points the curve passes through, in order, in world space.</summary>
    public Vector3[] Points = [];

    public int ControlPointCount => Points.Length;

    /// <summary>How many stretches the curve has between its points (0 with fewer than two points).</summary>
    public int SegmentCount => Math.Max(0, Points.Length - 1);

    public Vector3 GetControlPoint(int index) => Points[index];

    /// <summary>Moves one control point; an index outside the points is ignored with a log line.</summary>
    public void SetControlPoint(int index, Vector3 point)
    {
        if ((uint)index >= (uint)Points.Length)
        {
            Engine.Platform.Log.Warn($"spline \"{Name}\": no control point {index} of {Points.Length}; left as it was");
            return;
        }
        Points[index] = point;
    }

    /// <summary>The parameter at which the curve passes control point i.</summary>
    public float ParameterOf(int index) => SegmentCount == 0 ? 0f : index / (float)SegmentCount;

    /// <summary>The point of the curve at parameter t (clamped to 0..1); the origin for an empty spline.</summary>
    public Vector3 Evaluate(float t)
    {
        int n = Points.Length;
        if (n == 0) return Vector3.Zero;
        if (n == 1) return Points[0];
        float scaled = Math.Clamp(t, 0f, 1f) * SegmentCount;
        int i = Math.Min((int)scaled, SegmentCount - 1);
        return Segment(i, scaled - i);
    }

    /// <summary>The curve's direction of travel at parameter t, unit length (zero where the curve does not move).</summary>
    public Vector3 Tangent(float t)
    {
        const float h = 1e-3f;
        float a = Math.Clamp(t - h, 0f, 1f), b = Math.Clamp(t + h, 0f, 1f);
        var d = Evaluate(b) - Evaluate(a);
        float length = d.Length();
        return length > 1e-6f ? d / length : Vector3.Zero;
    }

    /// <summary>
    /// The points of the curve from parameter <paramref name="from"/> to <paramref name="to"/>, added
    /// to results: the curve's point at from, every control point strictly between, and the curve's
    /// point at to (once, when from and to meet). Returns how many were added.
    /// </summary>
    public int Slice(float from, float to, List<Vector3> results)
    {
        if (Points.Length == 0) return 0;
        from = Math.Clamp(from, 0f, 1f);
        to = Math.Clamp(to, from, 1f);
        int before = results.Count;
        results.Add(Evaluate(from));
        for (int i = 0; i < Points.Length; i++)
        {
            float at = ParameterOf(i);
            if (at > from && at < to) results.Add(Points[i]);
        }
        if (to > from) results.Add(Evaluate(to));
        return results.Count - before;
    }

    /// <summary>
    /// Stretch i at u in 0..1, by the Barry–Goldman form of centripetal Catmull-Rom; the ends use a
    /// mirrored neighbour so the curve starts and ends heading at the next and last points.
    /// </summary>
    Vector3 Segment(int i, float u)
    {
        var p1 = Points[i];
        var p2 = Points[i + 1];
        var p0 = i > 0 ? Points[i - 1] : p1 * 2f - p2;
        var p3 = i + 2 < Points.Length ? Points[i + 2] : p2 * 2f - p1;
        float t1 = Knot(p0, p1), t2 = t1 + Knot(p1, p2), t3 = t2 + Knot(p2, p3);
        if (t2 - t1 < 1e-6f) return p1;
        float t = t1 + (t2 - t1) * u;
        var a1 = Mix(p0, p1, 0f, t1, t);
        var a2 = Mix(p1, p2, t1, t2, t);
        var a3 = Mix(p2, p3, t2, t3, t);
        var b1 = Mix(a1, a2, 0f, t2, t);
        var b2 = Mix(a2, a3, t1, t3, t);
        return Mix(b1, b2, t1, t2, t);
    }

    /// <summary>The knot step between two points: the square root of their distance (centripetal), never zero.</summary>
    static float Knot(Vector3 a, Vector3 b) => MathF.Max(MathF.Sqrt(Vector3.Distance(a, b)), 1e-4f);

    static Vector3 Mix(Vector3 a, Vector3 b, float ta, float tb, float t) =>
        tb - ta < 1e-6f ? a : a * ((tb - t) / (tb - ta)) + b * ((t - ta) / (tb - ta));
}
