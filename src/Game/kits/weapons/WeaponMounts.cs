using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Platform;
using Engine.Rendering;

namespace Game.Kits.Weapons;

/// <summary>
/// Arms a plane: the level builders call <see cref="Equip"/> on a plane's root. It adds (or reuses)
/// the plane's <see cref="WeaponController"/> and puts one <see cref="Launcher"/> per kind under the
/// plane's "Weapons" object, in the order given: a nose weapon's muzzle just ahead of and below the
/// nose, an under-wing weapon's two rails either side of the fuselage. The places are worked out from
/// the plane's drawn shape, so any plane can be armed. The rounds of each kind are made ahead in the
/// scene's <see cref="ObjectPool"/>, as many as one weapon can have in the air.
/// </summary>
public static class WeaponMounts
{
    /// <summary>The child of a plane that holds its weapons.</summary>
    public const string GroupName = "Weapons";

    /// <summary>Arms the plane with the kinds in order; returns its weapon controller. A kind that cannot be used is skipped with a log line.</summary>
    public static WeaponController Equip(GameObject plane, params WeaponKind[] kinds)
    {
        var controller = plane.GetComponent<WeaponController>() ?? plane.AddComponent<WeaponController>();
        var pool = ObjectPool.For(plane.Scene);
        var shape = DrawnShape(plane);
        var group = plane.Transform.Find(GroupName)?.GameObject ?? Child(GroupName, plane.Transform, Vector3.Zero);

        foreach (var kind in kinds)
        {
            if (kind is null) continue;
            string problems = kind.Problems();
            if (problems.Length > 0)
            {
                Log.Warn($"plane \"{plane.Name}\": weapon \"{kind.Name}\" is left off: {problems}");
                continue;
            }
            controller.Weapons.Add(Mount(group.Transform, kind, pool, shape));
        }
        return controller;
    }

    static Launcher Mount(Transform group, WeaponKind kind, ObjectPool pool, Bounds shape)
    {
        var weapon = Child(kind.Name, group, Vector3.Zero);
        var launcher = weapon.AddComponent<Launcher>();
        launcher.Kind = kind;
        launcher.Pool = pool;
        launcher.InfinityAmmo = kind.Unlimited;
        launcher.Ammo = kind.Unlimited ? 0 : kind.RoundsPerLoad;
        launcher.Icon = kind.IconArt?.Invoke();

        Vector3 min = shape.Min, max = shape.Max, size = shape.Size;
        Vector3[] places = kind.Mount == WeaponMount.Nose
            ? [new Vector3(shape.Center.X, min.Y + size.Y * 0.3f, max.Z + 0.5f)]
            : [new Vector3(shape.Center.X - size.X * 0.18f, min.Y + size.Y * 0.25f, shape.Center.Z + size.Z * 0.15f),
               new Vector3(shape.Center.X + size.X * 0.18f, min.Y + size.Y * 0.25f, shape.Center.Z + size.Z * 0.15f)];
        launcher.Muzzles = new Transform[places.Length];
        launcher.Flashes = new GameObject?[places.Length];
        for (int i = 0; i < places.Length; i++)
        {
            var muzzle = Child(places.Length == 1 ? "Muzzle" : i == 0 ? "MuzzleL" : "MuzzleR", weapon.Transform, places[i]);
            launcher.Muzzles[i] = muzzle.Transform;
            if (kind.FlashArt is null) continue;
            var flash = kind.FlashArt(muzzle.Transform);
            flash.SetActive(false);
            launcher.Flashes[i] = flash;
        }

        // As many rounds as one weapon keeps in the air, so a fight's first bursts make no copies.
        int inFlight = (int)MathF.Ceiling(kind.Life / kind.FireInterval) + 1;
        if (!kind.Unlimited) inFlight = Math.Min(inFlight, kind.RoundsPerLoad);
        pool.Warm(Round.TemplateFor(pool, kind), inFlight);
        return launcher;
    }

    static GameObject Child(string name, Transform parent, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.SetLocalPositionAndRotation(localPosition, Quaternion.Identity);
        return go;
    }

    /// <summary>The box around everything the plane draws, in the plane's own frame; a small box at its origin when it draws nothing.</summary>
    static Bounds DrawnShape(GameObject plane)
    {
        var renderers = plane.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Vector3 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        Span<Vector3> corners = stackalloc Vector3[8];
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh is not { } mesh) continue;
            Vector3 lo = mesh.BoundsMin, hi = mesh.BoundsMax;
            for (int i = 0; i < 8; i++)
                corners[i] = new Vector3((i & 1) != 0 ? hi.X : lo.X, (i & 2) != 0 ? hi.Y : lo.Y, (i & 4) != 0 ? hi.Z : lo.Z);
            for (int i = 0; i < 8; i++)
            {
                Vector3 local = plane.Transform.InverseTransformPoint(renderer.Transform.TransformPoint(corners[i]));
                min = Vector3.Min(min, local);
                max = Vector3.Max(max, local);
            }
        }
        return VectorMath.IsFinite(min) ? Bounds.FromMinMax(min, max) : new Bounds(Vector3.Zero, new Vector3(0.5f));
    }
}
