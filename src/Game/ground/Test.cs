using System.Numerics;
using Engine.Core;
using Game.Kits.Splines;

namespace Game.Ground;

/// <summary>
/// Splits a spline in two on start (sit it apart from the spline's object, which is copied): a copy of the spline's object is made, the points of the
/// spline's first half (parameters 0 to 0.5) are taken, and the spline's first control points
/// are set to the first half of those points while the copy's first control points get the
/// second half. The middle point belongs to both.
/// </summary>
public sealed class Test : Component
{
    public Spline? Spline;

    /// <summary>The copy made on start.</summary>
    public Spline? Copy { get; private set; }

    protected override void Start()
    {
        Copy = Instantiate(Spline!.GameObject).GetComponent<Spline>()!;
        var points = new List<Vector3>();
        int k = Spline.Slice(0f, 0.5f, points);
        for (int i = k / 2; i >= 0; i--) Spline.SetControlPoint(i, points[i]);
        for (int i = k / 2; i < k; i++) Copy.SetControlPoint(i - k / 2, points[i]);
    }
}
