using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The sun's shadow map: a depth picture of the shadow casters near the camera, seen along the
/// light with an orthographic view. It covers a ball ahead of the camera whose diameter is the
/// scene's shadow distance; the lit shader fades shadows out toward the ball's edge.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    // Casters this far toward the sun from the covered ball still throw shadows into it.
    const float CasterReach = 150f;

    readonly uint framebuffer;
    Raylib_cs.Texture2D depth;
    Matrix4x4 view, projection, savedView, savedProjection;

    public ShadowMap(int size)
    {
        Size = size;
        framebuffer = Rlgl.LoadFramebuffer();
        uint id = Rlgl.LoadTextureDepth(size, size, false);
        depth = new Raylib_cs.Texture2D { Id = id, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };
        Rlgl.FramebufferAttach(framebuffer, id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        IsValid = framebuffer != 0 && id != 0 && Rlgl.FramebufferComplete(framebuffer) && GlExtras.MakeShadowSampler(id);
    }

    public int Size { get; }

    public bool IsValid { get; }

    public Raylib_cs.Texture2D DepthTexture => depth;

    /// <summary>World to shadow-map clip space, in Raylib's column-vector form.</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    public float TexelWorldSize { get; private set; }

    public float Radius { get; private set; }

    public Vector3 CentreRh { get; private set; }

    /// <summary>Where shadow casters must lie to reach the covered ball, in the game's world.</summary>
    public Bounds CasterRegion { get; private set; }

    /// <summary>Aims the map for a camera at eye looking along forward, with the sun travelling along sunDirection (game space).</summary>
    public void Place(Vector3 eye, Vector3 forward, Vector3 sunDirection, float shadowDistance)
    {
        Radius = shadowDistance * 0.5f;
        TexelWorldSize = 2f * Radius / Size;
        Vector3 centre = eye + forward * (Radius * 0.75f);

        Vector3 dir = Vector3.Normalize(RaylibSpace.Point(sunDirection));
        Vector3 up = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        // Snapping the centre to whole texels in the light's frame keeps shadow edges from crawling as the camera moves.
        var orientation = Matrix4x4.CreateLookAt(Vector3.Zero, dir, up);
        Vector3 c = Vector3.Transform(RaylibSpace.Point(centre), orientation);
        c.X = MathF.Round(c.X / TexelWorldSize) * TexelWorldSize;
        c.Y = MathF.Round(c.Y / TexelWorldSize) * TexelWorldSize;
        Matrix4x4.Invert(orientation, out var inverse);
        CentreRh = Vector3.Transform(c, inverse);

        float back = Radius + CasterReach;
        var viewRow = Matrix4x4.CreateLookAt(CentreRh - dir * back, CentreRh, up);
        var projectionRow = GlOrthographic(Radius, 0.1f, back + Radius);
        view = Matrix4x4.Transpose(viewRow);
        projection = Matrix4x4.Transpose(projectionRow);
        LightViewProjection = Matrix4x4.Transpose(viewRow * projectionRow);

        Vector3 reach = new(Radius);
        Vector3 towardSun = centre - sunDirection * CasterReach;
        CasterRegion = Bounds.FromMinMax(Vector3.Min(centre, towardSun) - reach, Vector3.Max(centre, towardSun) + reach);
    }

    /// <summary>Starts drawing casters into the map (Raylib's own matrices are kept and given back in <see cref="End"/>).</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        savedView = Rlgl.GetMatrixModelview();
        savedProjection = Rlgl.GetMatrixProjection();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableDepthTest();
    }

    public void End(int renderWidth, int renderHeight)
    {
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, renderWidth, renderHeight);
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedView);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
    }

    /// <summary>Unloading the framebuffer deletes its depth texture too.</summary>
    public void Dispose() => Rlgl.UnloadFramebuffer(framebuffer);

    /// <summary>OpenGL's orthographic projection of a square of half size r, in row-vector form.</summary>
    static Matrix4x4 GlOrthographic(float r, float near, float far) => new(
        1f / r, 0f, 0f, 0f,
        0f, 1f / r, 0f, 0f,
        0f, 0f, -2f / (far - near), 0f,
        0f, 0f, -(far + near) / (far - near), 1f);
}
