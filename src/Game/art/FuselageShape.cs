using System.Numerics;
using Engine.Mathematics;

namespace Game.Art;

/// <summary>
/// The proportions of a fuselage, in metres in the plane's own space (+Z forward, the ground at
/// y = 0, the fuselage's middle at z = 0). Along it, a station t runs from 0 at the tail to 1
/// at the nose; round it, an angle runs from 0° at the belly through 90° on the right to 180°
/// on the roof.
/// </summary>
/// <param name="Length">Nose to tail.</param>
/// <param name="Width">The widest section's width.</param>
/// <param name="Height">The widest section's height.</param>
/// <param name="AxisHeight">Height of the widest section's middle above the ground.</param>
/// <param name="NoseLength">The share of the length that narrows to the nose.</param>
/// <param name="NoseBluntness">0 for a needle nose, 1 for a round one.</param>
/// <param name="NoseDrop">How far the nose tip sits below the axis (negative: down).</param>
/// <param name="TailLength">The share of the length that narrows to the tail.</param>
/// <param name="TailEndSize">The tail end's size as a share of the widest section (0 to a point).</param>
/// <param name="TailRise">How far the tail end's middle rises above the axis (an upswept tail).</param>
/// <param name="Squareness">2 for round sections, more for boxier ones.</param>
public sealed record FuselageShape(
    float Length,
    float Width,
    float Height,
    float AxisHeight,
    float NoseLength = 0.2f,
    float NoseBluntness = 0.6f,
    float NoseDrop = 0f,
    float TailLength = 0.3f,
    float TailEndSize = 0.1f,
    float TailRise = 0f,
    float Squareness = 2f)
{
    public float NoseZ => Length * 0.5f;

    public float TailZ => -Length * 0.5f;

    /// <summary>The z of a station.</summary>
    public float ZAt(float t) => TailZ + t * Length;

    /// <summary>The station at a z.</summary>
    public float StationAt(float z) => ScalarMath.Clamp01((z - TailZ) / Length);

    /// <summary>The half width, half height and middle height of the section at a station.</summary>
    public (float HalfWidth, float HalfHeight, float CentreY) Section(float t)
    {
        float size = 1f, centre = AxisHeight;
        if (t > 1f - NoseLength)
        {
            float s = (t - (1f - NoseLength)) / NoseLength;
            float pointed = 1f - MathF.Pow(s, 1.8f), round = MathF.Sqrt(MathF.Max(0f, 1f - s * s));
            size = ScalarMath.Lerp(pointed, round, NoseBluntness);
            centre += NoseDrop * s * s;
        }
        else if (t < TailLength)
        {
            float s = 1f - t / TailLength;
            size = 1f - (1f - TailEndSize) * MathF.Pow(s, 1.4f);
            centre += TailRise * MathF.Pow(s, 1.6f);
        }
        return (Width * 0.5f * size, Height * 0.5f * size, centre);
    }

    /// <summary>The point on the skin at a station and an angle round it (degrees).</summary>
    public Vector3 Surface(float t, float angleDegrees)
    {
        var (hw, hh, cy) = Section(t);
        float a = angleDegrees * ScalarMath.Deg2Rad;
        return new Vector3(hw * Shaped(MathF.Sin(a)), cy + hh * Shaped(-MathF.Cos(a)), ZAt(t));
    }

    /// <summary>The roof's height at a station.</summary>
    public float RoofAt(float t) => Surface(t, 180f).Y;

    /// <summary>The belly's height at a station.</summary>
    public float BellyAt(float t) => Surface(t, 0f).Y;

    /// <summary>The stations of the rings the fuselage is built of, tail first: close together where it curves.</summary>
    public float[] Stations()
    {
        var stations = new List<float>();
        const int tailRings = 5, noseRings = 7;
        for (int i = 0; i < tailRings; i++) stations.Add(TailLength * MathF.Pow((float)i / tailRings, 0.8f));
        stations.Add(TailLength);
        stations.Add(1f - NoseLength);
        for (int i = 1; i <= noseRings; i++) stations.Add(1f - NoseLength + NoseLength * MathF.Sin(MathF.PI * 0.5f * i / noseRings));
        return stations.ToArray();
    }

    /// <summary>A superellipse: bends a circle's sine or cosine toward a square as Squareness grows.</summary>
    float Shaped(float v) => MathF.Sign(v) * MathF.Pow(MathF.Abs(v), 2f / Squareness);
}
