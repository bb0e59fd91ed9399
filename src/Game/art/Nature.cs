using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Art;

/// <summary>Trees: one shared low-poly mesh per kind, placed and sized per copy so a scene can plant hundreds cheaply.</summary>
public static class Nature
{
    /// <summary>A tree standing at a position; scale sizes it, heading turns it so rows do not look stamped.</summary>
    public static GameObject Tree(Transform? parent, Vector3 position, TreeKind kind, float scale = 1f, float heading = 0f)
    {
        var root = ArtObjects.Root("Tree", parent, position, heading);
        root.Transform.LocalScale = new Vector3(scale);
        ArtObjects.Draw(root, TreeMesh(kind), ArtMaterials.Painted);
        return root;
    }

    /// <summary>The shared mesh of a kind of tree, its foot at the origin.</summary>
    public static Mesh TreeMesh(TreeKind kind) => ArtCache.Mesh("tree:" + kind, b =>
    {
        var up = Shapes.AxisRotation(Vector3.UnitY);
        switch (kind)
        {
            case TreeKind.Pine:
                Trunk(b, 0.25f, 2f);
                for (int i = 0; i < 3; i++)
                {
                    float y = 1.4f + i * 1.9f, r = 2.4f - i * 0.6f;
                    Span<Vector2> cone = [new(0f, y), new(r, y), new(0f, y + 3.2f - i * 0.3f)];
                    Shapes.Lathe(b, Vector3.Zero, up, cone, 7, Color.Lerp(Palette.PineNeedle, Palette.Leaf, i * 0.15f));
                }
                break;
            case TreeKind.Oak:
                Trunk(b, 0.35f, 2.6f);
                Crown(b, new Vector3(0f, 4.4f, 0f), new Vector3(3.2f, 2.6f, 3.2f), Palette.Leaf, 1);
                Crown(b, new Vector3(1.2f, 5.2f, 0.6f), new Vector3(2.0f, 1.8f, 2.0f), Color.Lerp(Palette.Leaf, Palette.HiVisYellow, 0.12f), 2);
                break;
            default:
                Trunk(b, 0.22f, 1.6f);
                Crown(b, new Vector3(0f, 5.6f, 0f), new Vector3(1.4f, 4.6f, 1.4f), Color.Lerp(Palette.Leaf, Palette.PineNeedle, 0.35f), 3);
                break;
        }
    });

    static void Trunk(MeshBuilder b, float radius, float height)
    {
        Span<Vector2> trunk = [new(radius, 0f), new(radius * 0.7f, height)];
        Shapes.Lathe(b, Vector3.Zero, Shapes.AxisRotation(Vector3.UnitY), trunk, 6, Palette.Bark);
    }

    /// <summary>A lumpy ellipsoid of leaves: a coarse sphere whose rings bulge by a repeatable amount.</summary>
    static void Crown(MeshBuilder b, Vector3 centre, Vector3 radii, Color color, int seed)
    {
        const int rings = 5;
        Span<Vector2> profile = stackalloc Vector2[rings + 1];
        for (int j = 0; j <= rings; j++)
        {
            float a = MathF.PI * j / rings;
            float lump = j == 0 || j == rings ? 1f : 0.85f + 0.3f * TexturePainter.Hash(j, seed, 7);
            profile[j] = new Vector2(MathF.Sin(a) * lump, -MathF.Cos(a));
        }
        var part = new MeshBuilder();
        Shapes.Lathe(part, Vector3.Zero, Shapes.AxisRotation(Vector3.UnitY), profile, 7, color);
        b.AddMesh(part.Build("Crown"), Matrix4x4.CreateScale(radii) * Matrix4x4.CreateTranslation(centre), Color.White);
    }
}
