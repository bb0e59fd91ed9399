/*
 * Builds a car wash as a small object tree: a root that holds position and heading, a frame mesh,
 * and an equipment object with brushes and spray under it. Build is the one entry point; it lays
 * every mesh out round the root's origin, with the ground at y = 0 and the entrance at −Z. Meshes
 * come from ArtCache under keys made from the size, while the returned record hands the caller the
 * root, frame and equipment separately.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Art;

/// <summary>
/// A drive-through car-wash station: low side walls under a roof with a sign, and the
/// equipment (two side brushes, a top brush and spray curtains) a vehicle passes along the
/// heading's +Z.
/// </summary>
public static class CarWashStation
{
    static readonly Color Blue = new(0.15f, 0.45f, 0.85f);

    public static CarWashParts Build(Transform? parent, Vector3 position, float heading = 0f, float width = 14f, float length = 12f, float height = 7f)
    {
        var root = ArtObjects.Root("CarWash", parent, position, heading);
        // The key carries the three sizes the mesh code reads, "car-wash:14x12x7" by default, so
        // any new size parameter must join it. Position and heading stay out because the root
        // holds them.
        string key = $"car-wash:{width:0}x{length:0}x{height:0}";
        float hw = width * 0.5f, hl = length * 0.5f;
        var frame = ArtObjects.Part("Frame", root.Transform, ArtCache.Mesh(key + ":frame", b =>
        {
            foreach (float s in Shapes.Sides)
            {
                Shapes.Box(b, new Vector3(s * hw, 1.2f, 0f), new Vector3(0.4f, 2.4f, length), Palette.White);
                foreach (float z in new[] { -hl, hl })
                    Shapes.Box(b, new Vector3(s * hw, height * 0.5f, z), new Vector3(0.5f, height, 0.5f), Blue);
            }
            Shapes.Box(b, new Vector3(0f, height + 0.3f, 0f), new Vector3(width + 1f, 0.6f, length + 1f), Palette.White);
            // The roof's front face lies at −hl − 0.5, so this blue band stands 0.045 proud of it
            // and stays visible.
            Shapes.Box(b, new Vector3(0f, height + 0.3f, -hl - 0.52f), new Vector3(width + 1f, 0.5f, 0.05f), Blue);
            // Blue and white bubbles over the entrance.
            for (int i = 0; i < 5; i++)
            {
                // Centres run from x = −2.4 to 2.4, symmetric about the middle, and odd ones sit
                // 0.3 higher.
                var at = new Vector3(-2.4f + i * 1.2f, height + 1.3f + 0.3f * (i % 2), -hl - 0.2f);
                Shapes.Lathe(b, at, Quaternion.Identity, [new(0f, -0.1f), new(0.45f, -0.1f), new(0.45f, 0.1f), new(0f, 0.1f)], 10, i % 2 == 0 ? Blue : Palette.SkyBlue);
            }
            Pavement.Stripe(b, 0f, 0f, 0.3f, length, 0.035f, Palette.MarkingWhite);
        }), ArtMaterials.Painted);
        var equipment = ArtObjects.Root("Equipment", root.Transform, Vector3.Zero);
        ArtObjects.Part("Brushes", equipment.Transform, ArtCache.Mesh(key + ":brushes", b =>
        {
            var up = Shapes.AxisRotation(Vector3.UnitY);
            foreach (float s in Shapes.Sides)
            {
                Shapes.Lathe(b, new Vector3(s * (hw - 1.4f), 0.2f, 0f), up, [new(0f, 0f), new(0.7f, 0.1f), new(0.8f, 1.5f), new(0.7f, 3.6f), new(0f, 3.7f)], 10, s < 0f ? Blue : Palette.SkyBlue);
                Shapes.Box(b, new Vector3(s * (hw - 1.4f), height - 0.3f, 0f), new Vector3(0.2f, 0.6f, 0.2f), Palette.Steel);
            }
            // Runs from −hw + 2 to hw − 2. At z = 2.5 with radius 0.6 it clears the side brushes,
            // which reach z = 0.8. Width must exceed 4.2 for the profile to keep its order.
            Shapes.Lathe(b, new Vector3(-hw + 2f, height - 1.2f, 2.5f), Shapes.AxisRotation(Vector3.UnitX), [new(0f, 0f), new(0.6f, 0.1f), new(0.6f, width - 4.1f), new(0f, width - 4f)], 10, Blue);
        }), ArtMaterials.Gloss);
        ArtObjects.Part("Spray", equipment.Transform, ArtCache.Mesh(key + ":spray", b =>
        {
            foreach (float z in new[] { -hl + 1.5f, hl - 1.5f })
                Shapes.Quad(b, new Vector3(-hw + 0.6f, 0f, z), new Vector3(-hw + 0.6f, height - 0.6f, z), new Vector3(hw - 0.6f, height - 0.6f, z), new Vector3(hw - 0.6f, 0f, z),
                    -Vector3.UnitZ, Color.White, new UvRect(0f, 0f, 4f, 2f));
        }), ArtMaterials.Water);
        return new CarWashParts(root, frame, equipment);
    }
}
