using System.Numerics;

namespace Game.Defs;

/// <summary>A ramp to drive over: where its foot lies, which way it climbs, how long, wide and high it is.</summary>
public readonly record struct LevelRamp(Vector3 Foot, float Heading, float Length = 14f, float Width = 10f, float Height = 1.4f)
{
    public LevelRamp(float x, float z, float heading, float length = 14f, float width = 10f, float height = 1.4f)
        : this(new Vector3(x, 0f, z), heading, length, width, height) { }
}
