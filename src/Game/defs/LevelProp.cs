using System.Numerics;

namespace Game.Defs;

/// <summary>An obstacle on a level's road: what it is, where it stands and which way it faces.</summary>
public readonly record struct LevelProp(LevelPropKind Kind, Vector3 Position, float Heading = 0f)
{
    public LevelProp(LevelPropKind kind, float x, float z, float heading = 0f) : this(kind, new Vector3(x, 0f, z), heading) { }
}
