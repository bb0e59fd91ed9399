namespace Engine.Physics;

/// <summary>
/// How a surface grips and bounces, shared by every collider that uses it. A body takes its
/// friction and bounciness from its first solid collider that has a material.
/// </summary>
public sealed class PhysicMaterial
{
    /// <summary>What colliders without a material of their own use.</summary>
    public static readonly PhysicMaterial Default = new();

    float friction = 0.5f;
    float bounciness;

    /// <summary>Resistance to sliding: 0 slides freely; about 1 for rubber on concrete.</summary>
    public float Friction
    {
        get => friction;
        set => friction = float.IsFinite(value) ? Math.Max(0f, value) : 0.5f;
    }

    /// <summary>How much of the speed into a contact comes back out of it, from 0 (none) to 1 (all).</summary>
    public float Bounciness
    {
        get => bounciness;
        set => bounciness = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }
}
