using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Art;

/// <summary>
/// The tire shop's look (the show itself is the tire shop component's): an open shelter over a
/// work pad, a lifting stand where the plane stops, two tyre changers beside it and racks of
/// spare tyres at the back. The plane drives in along the heading's +Z.
/// </summary>
public static class TireShopArt
{
    static readonly Color ShopRed = new(0.80f, 0.16f, 0.12f);
    static readonly Color Roof = new(0.20f, 0.36f, 0.62f);

    public static TireShopParts Build(Transform? parent, Vector3 position, float heading = 0f, float width = 24f, float depth = 20f, float height = 9f)
    {
        var root = ArtObjects.Root("TireShop", parent, position, heading);
        string key = $"tire-shop:{width:0}x{depth:0}x{height:0}";
        float hw = width * 0.5f, hd = depth * 0.5f;
        ArtObjects.Part("Pad", root.Transform, ArtCache.Mesh(key + ":pad", b => Pavement.Surface(b, width, depth, 0.02f, ArtMaterials.ConcreteTile)), ArtMaterials.Concrete);
        ArtObjects.Part("Shelter", root.Transform, ArtCache.Mesh(key + ":shelter", b =>
        {
            foreach (float x in new[] { -hw + 0.3f, hw - 0.3f })
                foreach (float z in new[] { -hd + 0.3f, hd - 0.3f })
                    Shapes.Box(b, new Vector3(x, height * 0.5f, z), new Vector3(0.4f, height, 0.4f), Palette.LightGrey);
            Shapes.Box(b, new Vector3(0f, height + 0.25f, 0f), new Vector3(width + 1f, 0.5f, depth + 1f), Roof);
            Shapes.Box(b, new Vector3(0f, height + 0.5f, hd + 0.55f), new Vector3(width + 1f, 1.2f, 0.1f), Palette.White);
            Pavement.Stripe(b, 0f, 0f, 6f, 0.3f, 0.035f, Palette.MarkingYellow);
            Pavement.Stripe(b, 0f, -hd * 0.5f, 0.3f, hd, 0.035f, Palette.MarkingYellow);
        }), ArtMaterials.Painted);

        var stand = ArtObjects.Part("Stand", root.Transform, ArtCache.Mesh("tire-shop-stand", Stand), ArtMaterials.Painted, new Vector3(0f, 0f, 0f));
        var changer = ArtCache.Mesh("tire-changer", Changer);
        var changers = new GameObject[2];
        for (int i = 0; i < 2; i++)
        {
            float side = i == 0 ? -1f : 1f;
            changers[i] = ArtObjects.Part("Changer" + (i + 1), root.Transform, changer, ArtMaterials.Painted, new Vector3(side * 5f, 0f, 2f));
            changers[i].Transform.LocalRotation = RotationMath.Euler(0f, side * -90f, 0f);
            var lying = ArtObjects.Part("Tyre", changers[i].Transform, ShopTyre, ArtMaterials.Gloss, new Vector3(0f, 1.25f, 0.1f));
            lying.Transform.LocalRotation = RotationMath.Euler(0f, 0f, 90f);
        }
        var racks = ArtObjects.Part("Racks", root.Transform, ArtCache.Mesh("tire-racks", Racks), ArtMaterials.Painted, new Vector3(0f, 0f, -hd + 1.2f));
        return new TireShopParts(root, stand, changers, racks);
    }

    /// <summary>A loose tyre standing on its tread, centred on its position, axle along X (the shop's spare tyres during a change).</summary>
    public static GameObject Tyre(Transform? parent, Vector3 position, float heading = 0f)
    {
        var root = ArtObjects.Root("Tyre", parent, position, heading);
        ArtObjects.Draw(root, ShopTyre, ArtMaterials.Gloss);
        return root;
    }

    /// <summary>The shop's tyre: a plainer wheel than a plane's, since the shop shows several at once.</summary>
    static Mesh ShopTyre => ArtCache.Mesh("tire-shop-tyre", b =>
    {
        const float r = 0.45f, w = 0.13f;
        var axis = Shapes.AxisRotation(Vector3.UnitX);
        Shapes.Lathe(b, Vector3.Zero, axis, [new(0f, -w), new(r * 0.8f, -w), new(r, -w * 0.5f), new(r, w * 0.5f), new(r * 0.8f, w), new(0f, w)], 8, Palette.Rubber);
        Shapes.Lathe(b, Vector3.Zero, axis, [new(r * 0.5f, -w * 1.05f), new(r * 0.5f, w * 1.05f)], 6, Palette.LightGrey);
    });

    /// <summary>A scissor lift: base frame, crossed arms and a top plate with rubber pads, in safety yellow.</summary>
    static void Stand(MeshBuilder b)
    {
        Shapes.Box(b, new Vector3(0f, 0.1f, 0f), new Vector3(2.2f, 0.2f, 3f), Palette.DarkGrey);
        foreach (float x in new[] { -0.8f, 0.8f })
        {
            Shapes.Beam(b, new Vector3(x, 0.2f, -1.2f), new Vector3(x, 1.2f, 1.2f), 0.16f, Palette.MarkingYellow);
            Shapes.Beam(b, new Vector3(x, 0.2f, 1.2f), new Vector3(x, 1.2f, -1.2f), 0.16f, Palette.MarkingYellow);
        }
        Shapes.Box(b, new Vector3(0f, 1.3f, 0f), new Vector3(2f, 0.2f, 2.8f), Palette.MarkingYellow);
        foreach (float z in Shapes.Sides)
            Shapes.Box(b, new Vector3(0f, 1.45f, z), new Vector3(1.6f, 0.1f, 0.4f), Palette.Rubber);
    }

    /// <summary>A tyre changer facing +Z: a red cabinet with a turntable, a column and a mounting arm over the table.</summary>
    static void Changer(MeshBuilder b)
    {
        Shapes.Box(b, new Vector3(0f, 0.5f, 0f), new Vector3(1.2f, 1f, 1.1f), ShopRed);
        var up = Shapes.AxisRotation(Vector3.UnitY);
        Shapes.Lathe(b, Vector3.Zero, up, [new(0.5f, 1f), new(0.5f, 1.08f)], 8, Palette.Steel);
        Shapes.Box(b, new Vector3(0f, 1.3f, -0.7f), new Vector3(0.25f, 2.6f, 0.25f), ShopRed);
        Shapes.Box(b, new Vector3(0f, 2.4f, -0.25f), new Vector3(0.15f, 0.15f, 1f), Palette.Steel);
        Shapes.Box(b, new Vector3(0f, 2.15f, 0.15f), new Vector3(0.12f, 0.45f, 0.12f), Palette.Charcoal);
        Shapes.Box(b, new Vector3(0.45f, 0.2f, 0.65f), new Vector3(0.25f, 0.08f, 0.3f), Palette.Charcoal);
    }

    /// <summary>Racks of spare tyres: two bays of shelves, each shelf holding a row of tyres on their treads.</summary>
    static void Racks(MeshBuilder b)
    {
        const float length = 10f, shelfDepth = 1.1f;
        foreach (float x in new[] { -length * 0.5f, 0f, length * 0.5f })
            foreach (float z in new[] { -shelfDepth * 0.5f, shelfDepth * 0.5f })
                Shapes.Box(b, new Vector3(x, 1.6f, z), new Vector3(0.12f, 3.2f, 0.12f), Palette.SafetyOrange);
        // Spare tyres are plain eight-sided rings: a shelf of them must stay cheap.
        var axis = Shapes.AxisRotation(Vector3.UnitX);
        foreach (float y in new[] { 0.2f, 1.3f, 2.4f })
        {
            Shapes.Box(b, new Vector3(0f, y, 0f), new Vector3(length, 0.08f, shelfDepth), Palette.MidGrey);
            if (y > 2f) continue;
            for (float x = -length * 0.5f + 0.8f; x < length * 0.5f - 0.3f; x += 1.6f)
                Shapes.Lathe(b, new Vector3(x, y + 0.44f, 0f), axis, [new(0f, -0.13f), new(0.4f, -0.07f), new(0.4f, 0.07f), new(0f, 0.13f)], 6, Palette.Rubber);
        }
    }
}
