using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The sun's shadow map: depth pictures of the shadow casters near the camera, seen along the light
/// with an orthographic view. It covers a ball ahead of the camera whose diameter is the scene's
/// shadow distance; the lit shader fades shadows out toward the ball's edge. Casters that stand
/// still go into a picture of their own, drawn again only when the map moves, the sun turns or a
/// settled caster comes, goes or moves. The picture the lit shader reads is a copy of it with the
/// moving casters drawn over it each frame. Performance: one lookup a pixel instead of one in each
/// of two pictures, and only the part the moving casters touch (this frame and the last) is copied
/// afresh, where clearing a second picture whole every frame cost the rasteriser more than the
/// rest of the shadows together.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    // Casters this far toward the sun from the covered ball still throw shadows into it.
    const float CasterReach = 150f;
    // The map's centre keeps its place until the ball has moved about a quarter of its radius (this
    // many texels of a map's side): the still casters' picture is drawn again only then. Whole
    // texels, so shadow edges do not crawl when it moves.
    const int StepTexelsPerSide = 10;

    readonly DepthTarget settled, combined;
    Matrix4x4 view, projection, savedView, savedProjection, lightViewProjectionRow;
    TexelRect lastMoving;
    bool combinedStale = true;
    Vector3 placedCentreRh, placedDirection;
    float placedRadius;
    bool placementChanged = true;

    public ShadowMap(int size)
    {
        Size = size;
        settled = new DepthTarget(size);
        combined = new DepthTarget(size);
        IsValid = settled.IsValid && combined.IsValid && GlExtras.CanCopyDepth;
    }

    public int Size { get; }

    public bool IsValid { get; }

    /// <summary>The depth picture the lit shader reads: the still casters' with the moving casters drawn over it.</summary>
    public Raylib_cs.Texture2D Depth => combined.Texture;

    /// <summary>World to shadow-map clip space, in Raylib's column-vector form.</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    public float TexelWorldSize { get; private set; }

    /// <summary>The radius of the ball shadows are drawn in, and its centre in Raylib's space.</summary>
    public float Radius { get; private set; }

    public Vector3 CentreRh { get; private set; }

    /// <summary>Where moving shadow casters must lie to reach the covered ball, in the game's world: the ball swept toward the sun.</summary>
    public Capsule CasterRegion { get; private set; }

    /// <summary>Where still casters must lie to reach anywhere the map covers, so their picture serves while the ball moves inside it.</summary>
    public Capsule SettledCasterRegion { get; private set; }

    /// <summary>True when the last <see cref="Place"/> moved the map or turned it with the sun: the still casters must be drawn again.</summary>
    public bool PlacementChanged => placementChanged;

    /// <summary>Aims the map for a camera at eye looking along forward, with the sun travelling along sunDirection (game space).</summary>
    public void Place(Vector3 eye, Vector3 forward, Vector3 sunDirection, float shadowDistance)
    {
        Radius = shadowDistance * 0.5f;
        Vector3 centre = eye + forward * (Radius * 0.75f);
        Vector3 towardSun = -Vector3.Normalize(sunDirection);
        CentreRh = RaylibSpace.Point(centre);
        CasterRegion = new Capsule(centre, centre + towardSun * CasterReach, Radius);

        Vector3 dir = Vector3.Normalize(RaylibSpace.Point(sunDirection));
        Vector3 up = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        // The map's centre moves in whole steps in the light's frame, and the map reaches a step
        // further than the ball, so the ball stays inside while the map stands still:
        // texel = 2 (radius + step) / size with step = k texels gives texel = 2 radius / (size − 2k).
        int stepTexels = Size / StepTexelsPerSide;
        float texel = 2f * Radius / (Size - 2 * stepTexels);
        float step = stepTexels * texel;
        float mapRadius = Radius + step;
        var orientation = Matrix4x4.CreateLookAt(Vector3.Zero, dir, up);
        Vector3 c = Vector3.Transform(CentreRh, orientation);
        c = new Vector3(MathF.Round(c.X / step), MathF.Round(c.Y / step), MathF.Round(c.Z / step)) * step;
        Matrix4x4.Invert(orientation, out var inverse);
        Vector3 mapCentre = Vector3.Transform(c, inverse);

        placementChanged = mapCentre != placedCentreRh || dir != placedDirection || mapRadius != placedRadius;
        if (!placementChanged) return;
        placedCentreRh = mapCentre;
        placedDirection = dir;
        placedRadius = mapRadius;
        Vector3 mapCentreGame = RaylibSpace.Point(mapCentre);
        SettledCasterRegion = new Capsule(mapCentreGame, mapCentreGame + towardSun * CasterReach, mapRadius * 1.42f);
        TexelWorldSize = texel;
        float back = mapRadius + CasterReach;
        var viewRow = Matrix4x4.CreateLookAt(mapCentre - dir * back, mapCentre, up);
        var projectionRow = GlOrthographic(mapRadius, 0.1f, back + mapRadius);
        view = Matrix4x4.Transpose(viewRow);
        projection = Matrix4x4.Transpose(projectionRow);
        lightViewProjectionRow = viewRow * projectionRow;
        LightViewProjection = Matrix4x4.Transpose(lightViewProjectionRow);
    }

    /// <summary>Starts drawing the still casters into their picture (Raylib's own matrices are kept and given back in <see cref="End"/>).</summary>
    public void BeginSettled()
    {
        Begin(settled);
        settled.Clear();
        combinedStale = true;
    }

    /// <summary>
    /// The texels a box (in Raylib's space) covers in the map, a texel wider all round for the
    /// rasteriser's rounding; empty where it lies outside.
    /// </summary>
    public TexelRect TexelsOf(in Bounds boxRh)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? boxRh.Min.X : boxRh.Max.X, (i & 2) == 0 ? boxRh.Min.Y : boxRh.Max.Y, (i & 4) == 0 ? boxRh.Min.Z : boxRh.Max.Z);
            var clip = Vector3.Transform(corner, lightViewProjectionRow);   // orthographic: w is 1
            minX = MathF.Min(minX, clip.X);
            maxX = MathF.Max(maxX, clip.X);
            minY = MathF.Min(minY, clip.Y);
            maxY = MathF.Max(maxY, clip.Y);
        }
        float half = Size * 0.5f;
        return TexelRect.Clamped((int)MathF.Floor((minX + 1f) * half) - 1, (int)MathF.Floor((minY + 1f) * half) - 1,
            (int)MathF.Ceiling((maxX + 1f) * half) + 1, (int)MathF.Ceiling((maxY + 1f) * half) + 1, Size);
    }

    /// <summary>
    /// Makes the picture the lit shader reads ready for the moving casters within the given texels:
    /// the still casters' depths are copied over what the moving casters covered last frame and
    /// cover now (over all of it after the still casters were drawn again). False when nothing
    /// changed and there is nothing to draw: the picture is right as it stands. When true, draw the
    /// moving casters, then call <see cref="End"/>.
    /// </summary>
    public bool BeginMoving(TexelRect moving)
    {
        var refresh = combinedStale ? TexelRect.Whole(Size) : TexelRect.Union(lastMoving, moving);
        lastMoving = moving;
        combinedStale = false;
        if (refresh.IsEmpty) return false;
        Rlgl.DrawRenderBatchActive();
        GlExtras.CopyDepth(settled.Framebuffer, combined.Framebuffer, refresh.X0, refresh.Y0, refresh.X1, refresh.Y1);
        if (moving.IsEmpty) return false;
        Begin(combined);
        return true;
    }

    void Begin(DepthTarget target)
    {
        Rlgl.DrawRenderBatchActive();
        savedView = Rlgl.GetMatrixModelview();
        savedProjection = Rlgl.GetMatrixProjection();
        target.Bind();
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

    public void Dispose()
    {
        settled.Dispose();
        combined.Dispose();
    }

    /// <summary>OpenGL's orthographic projection of a square of half size r, in row-vector form.</summary>
    static Matrix4x4 GlOrthographic(float r, float near, float far) => new(
        1f / r, 0f, 0f, 0f,
        0f, 1f / r, 0f, 0f,
        0f, 0f, -2f / (far - near), 0f,
        0f, 0f, -(far + near) / (far - near), 1f);
}
