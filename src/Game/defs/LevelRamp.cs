using System.Numerics;

namespace Game.Defs;

/// <summary>
/// A ramp to drive over: where its foot lies, which way it climbs, how long, wide and high it is.
/// A hump slopes down again after its crest; a kicker ends at its crest, so a fast vehicle leaves
/// it in a jump and lands on the road beyond.
/// </summary>
public readonly record struct LevelRamp(Vector3 Foot, float Heading, float Length = 14f, float Width = 10f, float Height = 1.4f)
{
    /// <summary>The ramp ends at its crest (a jump) instead of sloping down again.</summary>
    public bool Kicker { get; init; }

    public LevelRamp(float x, float z, float heading, float length = 14f, float width = 10f, float height = 1.4f)
        : this(new Vector3(x, 0f, z), heading, length, width, height) { }
}
