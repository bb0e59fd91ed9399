using System.Numerics;

namespace Game.Defs;

/// <summary>A place and a heading: degrees about the up axis, 0 looking along +Z (north), 90 along +X (east).</summary>
public readonly record struct LevelPose(Vector3 Position, float Heading)
{
    public LevelPose(float x, float z, float heading, float height = 0f) : this(new Vector3(x, height, z), heading) { }

    public static implicit operator LevelPose((float X, float Z, float Heading) p) => new(p.X, p.Z, p.Heading);
}
