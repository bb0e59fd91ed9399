using Engine.Core;
using Engine.Mathematics;

namespace Game.Kits.Splines;

/// <summary>
/// Moves its object along a spline at a steady speed in metres per second of game time, facing
/// the way it goes. <see cref="Offset"/> is where along the curve it stands, as the spline's
/// parameter: set it to start somewhere else; it follows the object as it moves. At the end of
/// the curve it starts over when <see cref="Loop"/> is on, and stops there otherwise.
/// </summary>
public sealed class SplineFollower : Component
{
    public Spline? Spline;

    /// <summary>Metres per second along the curve.</summary>
    public float Speed = 4f;

    /// <summary>Where along the curve the object stands, as a parameter from 0 to 1.</summary>
    public float Offset;

    public bool Loop = true;

    /// <summary>Turns the object to face along the curve, upright.</summary>
    public bool FaceAlong = true;

    SplineReparam? measure;

    /// <summary>The spline's measure this follower walks by; made on first use.</summary>
    public SplineReparam Measure => measure is { } m && ReferenceEquals(m.Spline, Spline) ? m : measure = Measured();

    protected override void Update()
    {
        if (Spline is null || Spline.ControlPointCount < 2) return;
        var table = Measure;
        float length = table.Length;
        if (length <= 0f) return;
        // Start from wherever Offset says (it may have been set from outside since the last frame).
        float travelled = table.DistanceAt(Offset) + Speed * Time.DeltaTime;
        if (Loop) travelled = ((travelled % length) + length) % length;
        Offset = table.ParameterAt(travelled);
        Transform.Position = Spline.Evaluate(Offset);
        if (!FaceAlong) return;
        var along = Spline.Tangent(Offset) with { Y = 0f };
        if (!VectorMath.IsZero(along)) Transform.Rotation = RotationMath.LookRotation(along);
    }

    SplineReparam Measured()
    {
        var table = new SplineReparam(Spline!);
        table.Initialise();
        return table;
    }
}
