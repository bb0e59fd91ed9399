using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Art;

/// <summary>Things a driver must not touch: traffic cones and striped barriers, their feet on the ground.</summary>
public static class Obstacles
{
    /// <summary>A traffic cone: orange with two reflective bands on a square black base.</summary>
    public static GameObject TrafficCone(Transform? parent, Vector3 position, float scale = 1f)
    {
        var root = ArtObjects.Root("TrafficCone", parent, position);
        root.Transform.LocalScale = new Vector3(scale);
        ArtObjects.Draw(root, ArtCache.Mesh("traffic-cone", b =>
        {
            Shapes.Box(b, new Vector3(0f, 0.025f, 0f), new Vector3(0.5f, 0.05f, 0.5f), Palette.Charcoal);
            var up = Shapes.AxisRotation(Vector3.UnitY);
            Span<Vector2> cone = [new(0.2f, 0.05f), new(0.04f, 0.75f), new(0f, 0.76f)];
            Shapes.Lathe(b, Vector3.Zero, up, cone, 10, Palette.SafetyOrange);
            // The bands stand a hair proud of the cone's side.
            foreach (var (y0, y1) in new[] { (0.42f, 0.5f), (0.24f, 0.32f) })
            {
                float r0 = 0.2f - 0.16f * (y0 - 0.05f) / 0.7f + 0.006f, r1 = 0.2f - 0.16f * (y1 - 0.05f) / 0.7f + 0.006f;
                Span<Vector2> band = [new(r0, y0), new(r1, y1)];
                Shapes.Lathe(b, Vector3.Zero, up, band, 10, Palette.Reflective);
            }
        }), ArtMaterials.Painted);
        return root;
    }

    /// <summary>A plastic road barrier along its heading: sloped-sided blocks of alternating red and white, about a metre each.</summary>
    public static GameObject Barrier(Transform? parent, Vector3 position, float heading = 0f, float length = 4f)
    {
        var root = ArtObjects.Root("Barrier", parent, position, heading);
        int blocks = Math.Max(1, (int)MathF.Round(length));
        ArtObjects.Draw(root, ArtCache.Mesh($"barrier:{blocks}", b =>
        {
            float block = 1f;
            Span<Vector3> c = stackalloc Vector3[8];
            for (int i = 0; i < blocks; i++)
            {
                float z0 = -blocks * 0.5f + i * block + 0.02f, z1 = z0 + block - 0.04f;
                for (int k = 0; k < 8; k++)
                {
                    bool right = (k & 1) != 0, top = (k & 2) != 0, front = (k & 4) != 0;
                    float half = top ? 0.12f : 0.3f;
                    c[k] = new Vector3(right ? half : -half, top ? 0.8f : 0f, front ? z1 : z0);
                }
                Shapes.Hexahedron(b, c, i % 2 == 0 ? Palette.SignalRed : Palette.White);
            }
        }), ArtMaterials.Painted);
        return root;
    }
}
