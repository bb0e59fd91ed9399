using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Art;

/// <summary>The airport's perimeter fence: posts and rails with see-through chain-link between them.</summary>
public static class Fences
{
    const float PostSpacing = 3f;

    /// <summary>A straight fence between two ground points in the parent's space.</summary>
    public static GameObject Line(Transform? parent, Vector3 start, Vector3 end, float height = 2.4f)
    {
        Vector3 d = end - start;
        float length = new Vector2(d.X, d.Z).Length();
        float heading = VectorMath.HeadingOf(d);
        var root = ArtObjects.Root("Fence", parent, start with { Y = 0f }, heading);
        // Lengths are rounded to half metres so fences of about the same length share meshes.
        float rounded = MathF.Max(0.5f, MathF.Round(length * 2f) / 2f);
        string key = $"fence:{rounded:0.#}x{height:0.#}";
        ArtObjects.Draw(root, ArtCache.Mesh(key + ":posts", b =>
        {
            int posts = Math.Max(1, (int)MathF.Ceiling(rounded / PostSpacing));
            for (int i = 0; i <= posts; i++)
                Shapes.Box(b, new Vector3(0f, height * 0.5f, rounded * i / posts), new Vector3(0.1f, height, 0.1f), Palette.MidGrey);
            foreach (float y in new[] { 0.15f, height })
                Shapes.Box(b, new Vector3(0f, y, rounded * 0.5f), new Vector3(0.06f, 0.06f, rounded), Palette.MidGrey);
        }), ArtMaterials.Painted);
        ArtObjects.Part("ChainLink", root.Transform, ArtCache.Mesh(key + ":mesh", b =>
            Shapes.Quad(b, new Vector3(0f, 0.15f, 0f), new Vector3(0f, height, 0f), new Vector3(0f, height, rounded), new Vector3(0f, 0.15f, rounded),
                Vector3.UnitX, Color.White, new UvRect(0f, 0f, 1f, rounded))), ArtMaterials.ChainLink);
        return root;
    }
}
