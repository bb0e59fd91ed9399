using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Art;

/// <summary>
/// Ground staff: a simple figure in a hi-vis vest with reflective bands and a hard hat, its
/// feet at its origin, facing +Z. The legs and arms are their own objects ("LegLeft",
/// "LegRight", "ArmLeft", "ArmRight") pivoted at hip and shoulder, swung by a <see cref="WalkCycle"/>.
/// </summary>
public static class StaffFigure
{
    const float HipY = 0.92f, ShoulderY = 1.46f, HipX = 0.11f, ShoulderX = 0.27f;

    /// <summary>A figure wearing a vest of the given colour (hi-vis yellow unless said otherwise); it walks while its <see cref="WalkCycle"/> is on.</summary>
    public static GameObject Build(Transform? parent, Vector3 position, float heading = 0f, Color? vest = null)
    {
        Color vestColor = vest ?? Palette.HiVisYellow;
        var root = ArtObjects.Root("Staff", parent, position, heading);
        ArtObjects.Part("Body", root.Transform, ArtCache.Mesh($"staff-body:{vestColor}", b => Body(b, vestColor)), ArtMaterials.Painted);
        var leg = ArtCache.Mesh("staff-leg", Leg);
        var arm = ArtCache.Mesh($"staff-arm:{vestColor}", b => Arm(b, vestColor));
        ArtObjects.Part("LegLeft", root.Transform, leg, ArtMaterials.Painted, new Vector3(-HipX, HipY, 0f));
        ArtObjects.Part("LegRight", root.Transform, leg, ArtMaterials.Painted, new Vector3(HipX, HipY, 0f));
        ArtObjects.Part("ArmLeft", root.Transform, arm, ArtMaterials.Painted, new Vector3(-ShoulderX, ShoulderY, 0f));
        ArtObjects.Part("ArmRight", root.Transform, arm, ArtMaterials.Painted, new Vector3(ShoulderX, ShoulderY, 0f));
        root.AddComponent<WalkCycle>();
        return root;
    }

    static void Body(MeshBuilder b, Color vest)
    {
        Shapes.Box(b, new Vector3(0f, HipY + 0.05f, 0f), new Vector3(0.36f, 0.18f, 0.22f), Palette.Denim);
        Shapes.Box(b, new Vector3(0f, 1.22f, 0f), new Vector3(0.42f, 0.52f, 0.24f), Palette.Navy);
        // The vest sits over the shirt, with two silver bands round it.
        Shapes.Box(b, new Vector3(0f, 1.2f, 0f), new Vector3(0.45f, 0.46f, 0.27f), vest);
        foreach (float y in new[] { 1.05f, 1.22f })
            Shapes.Box(b, new Vector3(0f, y, 0f), new Vector3(0.46f, 0.05f, 0.28f), Palette.Reflective);
        Shapes.Box(b, new Vector3(0f, 1.53f, 0f), new Vector3(0.12f, 0.08f, 0.12f), Palette.Skin);
        var up = Shapes.AxisRotation(Vector3.UnitY);
        Span<Vector2> head = [new(0f, 1.56f), new(0.1f, 1.6f), new(0.12f, 1.68f), new(0.1f, 1.77f), new(0f, 1.8f)];
        Shapes.Lathe(b, Vector3.Zero, up, head, 7, Palette.Skin);
        Span<Vector2> hat = [new(0.16f, 1.72f), new(0.16f, 1.74f), new(0.12f, 1.8f), new(0.05f, 1.85f), new(0f, 1.86f)];
        Shapes.Lathe(b, Vector3.Zero, up, hat, 8, Palette.White);
    }

    /// <summary>A leg hanging from its hip pivot, with a boot.</summary>
    static void Leg(MeshBuilder b)
    {
        Shapes.Box(b, new Vector3(0f, -0.42f, 0f), new Vector3(0.15f, 0.84f, 0.17f), Palette.Denim);
        Shapes.Box(b, new Vector3(0f, -0.86f, 0.04f), new Vector3(0.16f, 0.1f, 0.27f), Palette.Charcoal);
    }

    /// <summary>An arm hanging from its shoulder pivot: a vest-coloured sleeve, a shirt arm and a hand.</summary>
    static void Arm(MeshBuilder b, Color vest)
    {
        Shapes.Box(b, new Vector3(0f, -0.1f, 0f), new Vector3(0.12f, 0.2f, 0.13f), vest);
        Shapes.Box(b, new Vector3(0f, -0.34f, 0f), new Vector3(0.1f, 0.32f, 0.11f), Palette.Navy);
        Shapes.Box(b, new Vector3(0f, -0.55f, 0f), new Vector3(0.09f, 0.1f, 0.09f), Palette.Skin);
    }
}
