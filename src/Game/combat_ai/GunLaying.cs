using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Kits.Weapons;

namespace BrennicKit;

/// <summary>
/// Lays a computer plane's guns on its pilot's target, beside the <see cref="AIController"/>: every
/// frame it gives the weapon controller the point where the target will be when a round gets there
/// (the target's position led by its motion relative to this plane over the rounds' flight time),
/// so a weapon with a gimbal fires there when that point lies close enough to the nose. Without a
/// target the rounds leave along the nose.
/// </summary>
public sealed class GunLaying : Component
{
    /// <summary>Speed of the rounds off the muzzle, units a second, that the lead is worked out for.</summary>
    public float RoundSpeed = 600f;

    AIController? pilot;
    WeaponController? weapons;
    Rigidbody? body;
    GameObject? lastTarget;
    Rigidbody? targetBody;

    protected override void Start()
    {
        pilot = GetComponent<AIController>();
        weapons = GetComponent<WeaponController>();
        body = GetComponent<Rigidbody>();
    }

    protected override void Update()
    {
        if (weapons == null) return;
        var target = pilot != null ? pilot.Target : null;
        if (target == null || !target.ActiveInHierarchy)
        {
            weapons.HasAimPoint = false;
            return;
        }
        if (!ReferenceEquals(target, lastTarget))
        {
            lastTarget = target;
            targetBody = target.GetComponent<Rigidbody>();
        }
        Vector3 at = target.Transform.Position;
        Vector3 closing = (targetBody != null ? targetBody.Velocity : Vector3.Zero) - (body != null ? body.Velocity : Vector3.Zero);
        float flightTime = Vector3.Distance(at, Transform.Position) / RoundSpeed;
        weapons.AimPoint = at + closing * flightTime;
        weapons.HasAimPoint = true;
    }
}
