using System.Numerics;

namespace Game.Defs;

/// <summary>A ramp to drive over: where its foot lies, which way it climbs, how long, wide and high it is.</summary>
public readonly record struct LevelRamp(Vector3 Foot, float Heading, float Length = 14f, float Width = 10f, float Height = 1.4f)
{
    public LevelRamp(float x, float z, float heading, float length = 14f, float width = 10f, float height = 1.4f)
        : this(new Vector3(x, 0f, z), heading, length, width, height) { }

    /// <summary>How high the hump lies above a point on the ground: up to its crest and down again; 0 off it.</summary>
    public float HeightAt(Vector3 point)
    {
        var offset = (point - Foot) with { Y = 0f };
        float along = Vector3.Dot(offset, AirportMap.DirectionOf(Heading));
        float across = Vector3.Dot(offset, AirportMap.DirectionOf(Heading + 90f));
        if (along < 0f || along > 2f * Length || MathF.Abs(across) > Width * 0.5f) return 0f;
        return Height * (1f - MathF.Abs(along - Length) / Length);
    }
}
