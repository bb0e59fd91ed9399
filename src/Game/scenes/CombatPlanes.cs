using System.Numerics;
using BrennicKit;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Art;
using Game.Defs;
using Game.Kits.Weapons;

namespace Game.Scenes;

/// <summary>
/// Puts planes in an air battle: a flying body with colliders round fuselage and wings, the flight
/// model tuned from the plane's model, the gun and the missiles, the explosion it dies in, and for
/// a computer plane its pilot. Pilots' templates are kept hidden and copied by the spawners.
/// </summary>
public static class CombatPlanes
{
    /// <summary>The tag of the player's enemies in the air.</summary>
    public const string EnemyTag = "Enemy";

    /// <summary>What a fighting plane carries unless told otherwise: the gun, then the missiles.</summary>
    static readonly WeaponKind[] Armament = [WeaponCatalog.Gun, WeaponCatalog.Missile];

    /// <summary>The tag the missiles' rounds carry, so the player's missile warning finds those chasing it.</summary>
    public const string MissileTag = "Missile";

    /// <summary>
    /// Gives a plane built by <see cref="PlaneBuilder"/> a flying body and its flight model: a rigid
    /// body of the model's mass without gravity (the flight model keeps it up), a box round the
    /// fuselage and one round the wings, the model's speeds, rates and hit points, and the weapons
    /// (the gun and the missiles when none are given).
    /// </summary>
    public static FlightSystem MakeFlying(GameObject plane, PlaneModel model, params WeaponKind[] weapons) => MakeFlying<FlightSystem>(plane, model, weapons);

    /// <summary>As <see cref="MakeFlying(GameObject, PlaneModel, WeaponKind[])"/>, with a flight model of a type derived from it (the flight benchmark times its step).</summary>
    public static T MakeFlying<T>(GameObject plane, PlaneModel model, params WeaponKind[] weapons) where T : FlightSystem, new()
    {
        var body = plane.AddComponent<Rigidbody>();
        body.Mass = model.Ground.Mass;
        body.UseGravity = false;
        // The flight model turns the body by its spin, set afresh every step; drag would only shave it.
        body.AngularDrag = 0f;
        var hints = model.Colliders;
        Box(plane.Transform, "FuselageCollider", hints.BodyCentre, hints.BodySize);
        Box(plane.Transform, "WingCollider", hints.WingCentre, hints.WingSize);

        var flight = plane.AddComponent<T>();
        var tuning = model.Flight;
        flight.Speed = tuning.Speed;
        flight.SpeedMax = tuning.SpeedMax;
        flight.AccelerationSpeed = tuning.AccelerationSpeed;
        flight.SpeedTakeoff = tuning.SpeedTakeoff;
        flight.RotationSpeed = tuning.RotationSpeed;
        flight.SpeedPitch = tuning.SpeedPitch;
        flight.SpeedRoll = tuning.SpeedRoll;
        flight.SpeedYaw = tuning.SpeedYaw;
        flight.HP = tuning.HitPoints;
        flight.Effect = EffectTemplates.For(ObjectPool.For(plane.Scene), CombatArt.Explosion);
        plane.AddComponent<FlightOnHit>().SoundOnHit = [ClipSynth.Hit()];
        // The pool keeps one missile round template per scene; tagged before the first copies are made.
        Round.TemplateFor(ObjectPool.For(plane.Scene), WeaponCatalog.Missile).Tag = MissileTag;
        WeaponMounts.Equip(plane, weapons.Length > 0 ? weapons : Armament);
        return flight;
    }

    /// <summary>
    /// A hidden template of a computer fighter tagged <paramref name="tag"/> whose pilot attacks the
    /// objects of <paramref name="targets"/> round the battle centre; <paramref name="scores"/> makes
    /// its death count for the player when the player shot it down. Armed as <see cref="MakeFlying"/> arms.
    /// </summary>
    public static GameObject PilotTemplate(PlaneModel model, string name, string tag, string[] targets, bool scores, params WeaponKind[] weapons)
    {
        var plane = PlaneBuilder.Build(model, null, name);
        plane.Tag = tag;
        MakeFlying(plane, model, weapons);
        plane.AddComponent<Plane_AI>();
        var pilot = plane.AddComponent<AIController>();
        pilot.TargetTag = targets;
        if (scores) plane.AddComponent<EnemyDead>();
        plane.SetActive(false);
        return plane;
    }

    /// <summary>A shown copy of a pilot's template at a place, heading along <paramref name="forward"/>, from the scene's pool (where it goes back when shot down).</summary>
    public static GameObject Launch(GameObject template, Vector3 position, Vector3 forward) =>
        ObjectPool.For(template.Scene).Spawn(template, position, Engine.Mathematics.RotationMath.LookRotation(forward));

    static void Box(Transform plane, string name, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(plane, worldPositionStays: false);
        go.Transform.LocalPosition = centre;
        go.AddComponent<BoxCollider>().Size = size;
    }
}
