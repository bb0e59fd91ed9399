using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Scenes;

/// <summary>
/// The pieces the airport is put together from: paved strips with their paint, buildings with
/// walls that stop a vehicle, lights, fences and trees. Flat pieces only draw (the ground
/// collider carries the wheels); anything that stands up gets a static box collider tagged
/// "Scene". Small repeated pieces share one unit mesh scaled per object, so the renderer draws
/// each kind in one instanced batch.
/// </summary>
public static class AirportParts
{
    public const string SceneTag = "Scene";

    /// <summary>Heights of the paved layers above the grass, so overlapping surfaces never fight.</summary>
    public const float ApronTop = 0.02f, TaxiwayTop = 0.026f, RunwayTop = 0.032f, PaintLift = 0.008f;

    static readonly Mesh unitBox = MeshFactory.Box(Vector3.One, "UnitBox");
    static readonly Mesh unitCylinder = MeshFactory.Cylinder(0.5f, 1f, 12, "UnitCylinder");
    static readonly Mesh unitCone = MeshFactory.Cone(0.5f, 1f, 12, "UnitCone");

    /// <summary>A paved strip of a length along its heading and a width across it, its top at a height, its texture repeating every tile metres.</summary>
    public static GameObject Strip(Transform parent, string name, Vector3 centre, float heading, float length, float width, float top, Material material, float tile = 10f)
    {
        var mesh = MeshFactory.Box(new Vector3(width, top, length), name, tile);
        return Draw(parent, name, mesh, material, centre with { Y = top * 0.5f }, heading, Vector3.One, shadows: false);
    }

    /// <summary>A line of paint on a surface whose top is at a height.</summary>
    public static GameObject Paint(Transform parent, string name, Vector3 centre, float heading, float length, float width, float surfaceTop, Material paint) =>
        Draw(parent, name, unitBox, paint, centre with { Y = surfaceTop + PaintLift * 0.5f }, heading, new Vector3(width, PaintLift, length), shadows: false);

    /// <summary>Dashes of paint from one point to another, dash metres long every step metres.</summary>
    public static void DashedLine(Transform parent, string name, Vector3 from, Vector3 to, float dash, float step, float width, float surfaceTop, Material paint)
    {
        var along = to - from;
        float length = along.Length();
        float heading = HeadingOf(along);
        var unit = along / length;
        for (float s = dash * 0.5f; s < length; s += step)
            Paint(parent, name, from + unit * s, heading, dash, width, surfaceTop, paint);
    }

    /// <summary>A block building standing on the ground: walls that stop a vehicle, a flat roof slab on top.</summary>
    public static GameObject Building(Transform parent, string name, Vector3 footCentre, float heading, Vector3 size, Material walls, Material roof)
    {
        var building = Solid(parent, name, footCentre + new Vector3(0f, size.Y * 0.5f, 0f), heading, size, walls);
        Draw(building.Transform, name + "Roof", unitBox, roof, new Vector3(0f, 0.5f, 0f), 0f, new Vector3(1.02f, 0.02f / size.Y, 1.02f));
        return building;
    }

    /// <summary>A box that draws and stops vehicles (a wall, a crate, a parked truck).</summary>
    public static GameObject Solid(Transform parent, string name, Vector3 centre, float heading, Vector3 size, Material material)
    {
        var go = Draw(parent, name, unitBox, material, centre, heading, size);
        go.Tag = SceneTag;
        go.AddComponent<BoxCollider>();
        return go;
    }

    /// <summary>A unit box drawn at a place, heading and size, with no collider.</summary>
    public static GameObject Block(Transform parent, string name, Vector3 centre, float heading, Vector3 size, Material material, bool shadows = true) =>
        Draw(parent, name, unitBox, material, centre, heading, size, shadows);

    /// <summary>An upright cylinder from the ground (or a base height) up.</summary>
    public static GameObject Pillar(Transform parent, string name, Vector3 foot, float radius, float height, Material material) =>
        Draw(parent, name, unitCylinder, material, foot + new Vector3(0f, height * 0.5f, 0f), 0f, new Vector3(radius * 2f, height, radius * 2f));

    /// <summary>An upright cone standing on a point.</summary>
    public static GameObject Cone(Transform parent, string name, Vector3 foot, float radius, float height, Material material) =>
        Draw(parent, name, unitCone, material, foot + new Vector3(0f, height * 0.5f, 0f), 0f, new Vector3(radius * 2f, height, radius * 2f));

    /// <summary>A small unlit lamp (runway and taxiway edge lights glow at night).</summary>
    public static GameObject Lamp(Transform parent, string name, Vector3 at, float size, Material glow) =>
        Draw(parent, name, unitBox, glow, at + new Vector3(0f, size * 0.5f, 0f), 0f, new Vector3(size), shadows: false);

    /// <summary>A tree: a trunk and a cone of leaves, sized by a scale.</summary>
    public static void Tree(Transform parent, Vector3 foot, float scale, Material bark, Material leaves)
    {
        Pillar(parent, "Trunk", foot, 0.35f * scale, 2.2f * scale, bark);
        Cone(parent, "Tree", foot + new Vector3(0f, 1.6f * scale, 0f), 2.6f * scale, 7f * scale, leaves);
    }

    /// <summary>A fence along a straight line: posts every spacing metres and two rails between the ends.</summary>
    public static void Fence(Transform parent, Vector3 from, Vector3 to, float spacing, Material metal)
    {
        var along = to - from;
        float length = along.Length();
        float heading = HeadingOf(along);
        var middle = (from + to) * 0.5f;
        foreach (float y in new[] { 1.1f, 2.1f })
            Block(parent, "FenceRail", middle + new Vector3(0f, y, 0f), heading, new Vector3(0.08f, 0.08f, length), metal, shadows: false);
        int posts = Math.Max(1, (int)(length / spacing));
        for (int i = 0; i <= posts; i++)
            Block(parent, "FencePost", from + along * (i / (float)posts) + new Vector3(0f, 1.2f, 0f), heading, new Vector3(0.12f, 2.4f, 0.12f), metal, shadows: false);
    }

    /// <summary>The heading of a direction on the ground: 0 along +Z, 90 along +X.</summary>
    public static float HeadingOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;

    /// <summary>The unit direction on the ground of a heading.</summary>
    public static Vector3 DirectionOf(float heading)
    {
        float radians = heading * MathF.PI / 180f;
        return new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
    }

    static GameObject Draw(Transform parent, string name, Mesh mesh, Material material, Vector3 position, float heading, Vector3 scale, bool shadows = true)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = RotationMath.Euler(new Vector3(0f, heading, 0f));
        go.Transform.LocalScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.CastShadows = shadows;
        return go;
    }
}
