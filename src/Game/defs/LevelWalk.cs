using System.Numerics;

namespace Game.Defs;

/// <summary>
/// A member of the ground staff walking a smooth path through the given points on the ground, at
/// a walking speed in metres a second. Without a stop they walk the path round and round; with
/// one, a walk-off point at the path's end stops them there for good (a marshal taking up a post).
/// </summary>
public sealed record LevelWalk(Vector3[] Points, float Speed = 1.4f, bool StopsAtEnd = false);
