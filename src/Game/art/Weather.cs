using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Art;

/// <summary>Weather effects that are objects in the scene.</summary>
public static class Weather
{
    /// <summary>
    /// Falling rain round a point: three see-through rings of streaks, drawn from both sides, that
    /// a <see cref="RainFall"/> keeps sliding down, and drops splashing on the ground (<see cref="RainSplashes"/>). Keep it round the camera (parent it to the
    /// camera's rig or move it with the player); hide it to stop the rain.
    /// </summary>
    public static GameObject Rain(Transform? parent, Vector3 position)
    {
        var root = ArtObjects.Root("RainShower", parent, position);
        var streaks = ArtObjects.Part("Streaks", root.Transform, ArtCache.Mesh("rain", b =>
        {
            foreach (float radius in new[] { 5f, 12f, 24f })
                Ring(b, radius, RainFall.Height, 12);
        }), RainMaterial);
        streaks.Transform.LocalPosition = new Vector3(0f, -RainFall.Height * 0.5f, 0f);
        root.AddComponent<RainFall>();
        RainSplashes.AddTo(root.Transform);
        return root;
    }

    static Material RainMaterial => RainMaterialFor(1f);

    /// <summary>The streaks' material for a share of the drops drawn (0 to 1, in tenths): fewer drops are fainter streaks.</summary>
    public static Material RainMaterialFor(float density)
    {
        int tenths = (int)MathF.Round(Math.Clamp(density, 0f, 1f) * 10f);
        return ArtCache.Get("material:rain:" + tenths, () =>
            new Material("Rain", new Color(0.82f, 0.86f, 0.92f, 0.42f * tenths / 10f), RainTexture(), RenderMode.TransparentUnlit) { DoubleSided = true });
    }

    /// <summary>Fine pale streaks over clear, a texel wide; one repeat is <see cref="RainFall.Tile"/> metres tall.</summary>
    static Texture2D RainTexture() => ArtCache.Get("texture:rain", () =>
        TexturePainter.Paint("Rain", 256, 256, (x, y) =>
        {
            int column = (int)(x * 256f);
            float start = TexturePainter.Hash(column, 0, 83), length = 0.06f + 0.1f * TexturePainter.Hash(column, 1, 83);
            float along = y - start - MathF.Floor(y - start);
            bool drop = TexturePainter.Hash(column, 2, 83) < 0.22f && along < length;
            return new Color(1f, 1f, 1f, drop ? 0.75f * (1f - along / length) : 0f);
        }));

    /// <summary>An open upright tube of quads facing outward, its texture repeating every few metres around and every tile up.</summary>
    static void Ring(MeshBuilder b, float radius, float height, int segments)
    {
        float around = 2f * MathF.PI * radius / 4f;
        for (int i = 0; i < segments; i++)
        {
            float a0 = 2f * MathF.PI * i / segments, a1 = 2f * MathF.PI * (i + 1) / segments;
            var p0 = new Vector3(MathF.Sin(a0) * radius, 0f, MathF.Cos(a0) * radius);
            var p1 = new Vector3(MathF.Sin(a1) * radius, 0f, MathF.Cos(a1) * radius);
            var up = new Vector3(0f, height, 0f);
            float u0 = around * i / segments, u1 = around * (i + 1) / segments;
            Shapes.Quad(b, p0, p0 + up, p1 + up, p1, (p0 + p1) * 0.5f, Color.White, new UvRect(u0, 0f, u1, height / RainFall.Tile));
        }
    }
}
