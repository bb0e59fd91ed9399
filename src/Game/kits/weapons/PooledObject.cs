using Engine.Core;

namespace Game.Kits.Weapons;

/// <summary>Marks a copy made by an <see cref="ObjectPool"/>: which pool keeps it and which template it copies.</summary>
public sealed class PooledObject : Component
{
    /// <summary>The pool the copy goes back to.</summary>
    public ObjectPool? Pool { get; internal set; }

    /// <summary>The template the copy was made from.</summary>
    public GameObject? Template { get; internal set; }

    /// <summary>True while the copy waits in its pool.</summary>
    public bool Idle { get; internal set; }
}
