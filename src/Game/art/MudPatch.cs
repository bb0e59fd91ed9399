/*
 * Builds a mud patch as a root object that draws a flat textured fan, with a child part holding
 * five low mounds. Both meshes are keyed by the radius to one decimal, so radii that round alike
 * share a key, and their shapes depend only on radius and index.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Art;

/// <summary>A patch of churned mud with a ragged edge and a few low mounds, lying on the ground round its position.</summary>
public static class MudPatch
{
    public static GameObject Build(Transform? parent, Vector3 position, float radius = 6f)
    {
        var root = ArtObjects.Root("MudPatch", parent, position);
        ArtObjects.Draw(root, ArtCache.Mesh($"mud:{radius:0.#}", b =>
        {
            // A fan round the middle with a repeatably ragged rim; texture in world metres.
            const int points = 20;
            const float y = 0.05f;
            var centre = new Vector3(0f, y, 0f);
            for (int i = 0; i < points; i++)
            {
                // Neighbouring triangles compute their shared corner from the same index, so the
                // fan has no gaps.
                Vector3 p = Rim(i, points, radius, y), q = Rim(i + 1, points, radius, y);
                int a = b.AddVertex(centre, Vector3.UnitY, Vector2.Zero, Color.White);
                // The corner at the larger angle goes in first, so the winding faces up, matching
                // the stored normal.
                b.AddVertex(q, Vector3.UnitY, new Vector2(q.X, q.Z) / ArtMaterials.MudTile, Color.White);
                b.AddVertex(p, Vector3.UnitY, new Vector2(p.X, p.Z) / ArtMaterials.MudTile, Color.White);
                b.AddTriangle(a, a + 1, a + 2);
            }
        }), ArtMaterials.Mud);
        ArtObjects.Part("Mounds", root.Transform, ArtCache.Mesh($"mud-mounds:{radius:0.#}", b =>
        {
            var up = Shapes.AxisRotation(Vector3.UnitY);
            for (int i = 0; i < 5; i++)
            {
                // Steps of 2.4 radians scatter the mounds, while their distance grows from 0.25 to
                // 0.73 of the radius.
                float a = i * 2.4f, d = radius * (0.25f + 0.12f * i);
                var at = new Vector3(MathF.Cos(a) * d, 0f, MathF.Sin(a) * d);
                float r = 0.6f + 0.25f * (i % 3);
                Shapes.Lathe(b, at, up, [new(0f, -0.05f), new(r, 0f), new(r * 0.6f, 0.22f), new(0f, 0.3f)], 7, Color.Lerp(Palette.MudBrown, Palette.Charcoal, 0.2f * (i % 2)));
            }
        }), ArtMaterials.Painted);
        return root;
    }

    static Vector3 Rim(int i, int points, float radius, float y)
    {
        // The modulo closes the ring: corner 20 becomes corner 0, with the same angle and hash.
        float a = 2f * MathF.PI * (i % points) / points;
        float r = radius * (0.8f + 0.3f * TexturePainter.Hash(i % points, 0, 31));
        return new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
    }
}
