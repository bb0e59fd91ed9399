using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using EngineTexture = Engine.Rendering.Texture2D;

namespace Engine.Desktop;

/// <summary>
/// Draws a frame's glows (<see cref="GlowList"/>) over the 3D view: one soft-disc texture whose
/// light is added to what is behind, which a glow's cover also dims (premultiplied blending: with
/// no cover it is plain additive), tested against the depth buffer but not writing it, so
/// a glow behind a wall is hidden and glows over each other add up. Performance: every glow of
/// the frame goes in one batch of quads with one texture, a single draw.
/// </summary>
internal sealed class GlowRenderer
{
    const int Size = 64;

    readonly GlowList list = new();
    readonly EngineTexture disc = SoftDisc();

    /// <summary>What the last frame drew.</summary>
    public GlowList List => list;

    /// <summary>Gathers and draws the scene's glows; call inside the 3D view, after the see-through surfaces.</summary>
    public void Draw(Scene scene, Camera camera, int width, int height, GpuCache cache)
    {
        list.Build(scene, camera, (float)width / height, height);
        if (list.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(cache.Texture(disc).Id);
        Rlgl.Begin((int)DrawMode.Quads);
        foreach (ref readonly var quad in list.Quads)
        {
            Rlgl.CheckRenderBatchLimit(4);
            float v0 = quad.Streak ? 0.5f : 0f, v1 = quad.Streak ? 0.5f : 1f;
            Vertex(quad.P0, 0f, v0, quad.Head);
            Vertex(quad.P1, 1f, v0, quad.Head);
            Vertex(quad.P2, 1f, v1, quad.Tail);
            Vertex(quad.P3, 0f, v1, quad.Tail);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    static void Vertex(Vector3 at, float u, float v, Engine.Mathematics.Color colour)
    {
        var c = RaylibSpace.Color(colour);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        var p = RaylibSpace.Point(at);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>White light that falls from a hot core through a soft halo to nothing at the edge, premultiplied (colour and opacity alike).</summary>
    static EngineTexture SoftDisc()
    {
        var texture = new EngineTexture("Glow", Size, Size) { Repeat = false };
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float dx = (x + 0.5f) / Size * 2f - 1f, dy = (y + 0.5f) / Size * 2f - 1f;
                float r2 = dx * dx + dy * dy;
                float core = MathF.Exp(-r2 * 18f), halo = MathF.Exp(-r2 * 4f) * 0.45f;
                float edge = Math.Clamp((1f - r2) * 4f, 0f, 1f);
                float a = Math.Clamp(core + halo, 0f, 1f) * edge;
                texture.SetPixel(x, y, new Engine.Mathematics.Color(a, a, a, a));
            }
        texture.Apply();
        return texture;
    }
}
