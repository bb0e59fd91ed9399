using Engine.Core;
using Game.Kits.Weapons;

namespace Game.Tests.Weapons;

/// <summary>A damageable for tests: it counts the hits it takes and remembers who dealt them.</summary>
public sealed class TestTarget : Component, IDamageable
{
    public readonly List<(int Damage, GameObject? Attacker)> Hits = new();

    public int DamageTaken { get; private set; }

    public void TakeHit(int damage, GameObject? attacker)
    {
        Hits.Add((damage, attacker));
        DamageTaken += damage;
    }
}
