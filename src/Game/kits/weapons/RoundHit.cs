using System.Numerics;
using Engine.Physics;

namespace Game.Kits.Weapons;

/// <summary>What a round struck in a step: the collider, where the round was then, and what takes the damage (null: nothing does).</summary>
public readonly record struct RoundHit(Collider Collider, Vector3 Point, IDamageable? Target);
