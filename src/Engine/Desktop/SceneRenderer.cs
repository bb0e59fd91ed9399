using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Raylib_cs;
using EngineMesh = Engine.Rendering.Mesh;
using EngineTexture = Engine.Rendering.Texture2D;
using Material = Engine.Rendering.Material;

namespace Engine.Desktop;

/// <summary>
/// Draws a scene's 3D view from its current camera: the sun's shadow map, the solid batches
/// instanced per (mesh, material), the sky where they left the screen empty, then the see-through
/// meshes back to front.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    const int ShadowMapSize = 2048;
    const int FlushTriangles = 8192;
    const float MinShadowDarkening = 0.04f;

    readonly GpuCache cache;
    readonly DrawList view = new();
    readonly DrawList casters = new();
    readonly DrawList settledCasters = new();
    readonly LocalLights localLights = new();
    ulong drawnSettledSignature;
    readonly LitShader lit = new();
    readonly ShaderProgram depth = new(ShaderSources.DepthVertex, ShaderSources.DepthFragment, instanced: true);
    readonly SkyRenderer sky = new();
    readonly GlowRenderer glows = new();
    ShadowMap? shadowMap;
    Matrix4x4[] converted = new Matrix4x4[256];
    Matrix4x4[] nearScratch = new Matrix4x4[256], farScratch = new Matrix4x4[256];
    Scene? lastScene;
    long queuedTriangles;

    public SceneRenderer(GpuCache cache)
    {
        this.cache = cache;
        if (!lit.IsValid || !depth.IsValid) Log.Error("the 3D shaders did not compile; surfaces will be drawn with Raylib's default shader");
        var map = new ShadowMap(ShadowMapSize);
        if (map.IsValid) shadowMap = map;
        else
        {
            map.Dispose();
            Log.Warn("no shadow map: the GPU gave no complete depth framebuffer or no comparing sampler for it; shadows are off");
        }
    }

    /// <summary>What the last frame drew.</summary>
    public DrawList View => view;

    /// <summary>Where the last frame's drawing time went.</summary>
    public RenderTimings Timings { get; private set; }

    /// <summary>Draws the scene's 3D view, with the player's graphics choices when given (shadow map size, detail, draw distance).</summary>
    public void Render(Scene scene, int width, int height, GraphicsOptions? options = null)
    {
        if (options is not null) ApplyShadowMapSize(options.ShadowMapSize);
        if (!ReferenceEquals(scene, lastScene)) OnSceneChanged(scene);
        var camera = Camera.CurrentOf(scene);
        if (camera is null)
        {
            // No camera: the screen stays black, as an empty stage would.
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            return;
        }
        var settings = RenderSettings.Of(scene);
        var sun = Light.SunOf(scene);
        Vector3 sunDirection = sun is null ? -Vector3.UnitY : sun.Transform.Forward;
        Vector3 sunDirectionRh = Vector3.Normalize(RaylibSpace.Point(sunDirection));
        Vector3 sunColor = sun is null ? Vector3.Zero : RaylibSpace.Rgb(sun.Color) * Math.Max(0f, sun.Intensity);
        Vector3 eye = camera.Transform.Position;
        Vector3 forward = camera.Transform.Forward;
        Vector3 eyeRh = RaylibSpace.Point(eye);

        long started = Stopwatch.GetTimestamp();
        view.Build(scene, camera, (float)width / height, options?.DrawDistance ?? 0f, DetailScale(options));
        long listed = Stopwatch.GetTimestamp();

        // Performance: a shadow that would take less than a twentieth-odd of the light (a faint moon)
        // cannot be seen, so it is not drawn at all.
        bool shadows = shadowMap is not null && sun is not null && sun.Shadows && settings.ShadowDistance > 0f
                       && settings.ShadowStrength * sun.Intensity >= MinShadowDarkening;
        if (shadows) DrawShadowMap(scene, camera, sunDirection, settings.ShadowDistance);
        long shadowed = Stopwatch.GetTimestamp();

        Raylib.ClearBackground(RaylibSpace.Color(settings.FogColor));
        Rlgl.SetClipPlanes(camera.Near, camera.Far);
        Raylib.BeginMode3D(new Camera3D
        {
            Position = eyeRh,
            Target = eyeRh + RaylibSpace.Point(forward),
            Up = RaylibSpace.Point(camera.Transform.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        });

        var frustum = camera.GetFrustum((float)width / height);
        localLights.Build(scene, in frustum, eye);
        lit.BeginFrame(settings, sunDirectionRh, sunColor, eyeRh, shadows ? shadowMap : null, localLights);
        foreach (var batch in view.Batches)
        {
            if (shadows) DrawSplitAtShadowEdge(batch, shadowMap!);
            else DrawInstances(batch.Mesh, batch.Material, batch.Transforms, opaque: true, shadowed: false);
            FlushEvery(batch.Mesh.TriangleCount * batch.Count);
        }
        long solid = Stopwatch.GetTimestamp();

        sky.Draw(cache, settings, eyeRh, (camera.Near + camera.Far) * 0.5f, sunDirectionRh, sunColor);

        // See-through surfaces blend over what is behind them and leave the depth buffer alone.
        Rlgl.DisableDepthMask();
        foreach (var item in view.Transparent)
        {
            var world = item.World;
            DrawInstances(item.Mesh, item.Material, new ReadOnlySpan<Matrix4x4>(in world), opaque: false, shadowed: shadows);
        }
        Rlgl.EnableDepthMask();
        glows.Draw(scene, camera, width, height, cache);

        Raylib.EndMode3D();
        OverlayRenderer.Draw(camera, width, height, cache);
        long done = Stopwatch.GetTimestamp();
        Timings = new RenderTimings(Ms(started, listed), Ms(listed, shadowed), Ms(shadowed, solid), Ms(solid, done));
    }

    static double Ms(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;

    /// <summary>How much sooner coarser meshes are picked at each detail level (0 low, 1 medium, 2 high).</summary>
    static float DetailScale(GraphicsOptions? options) => options?.DetailLevel switch
    {
        0 => 0.4f,
        1 => 0.7f,
        _ => 1f,
    };

    /// <summary>Makes the shadow map anew when the player picked another size; 0 turns shadows off.</summary>
    void ApplyShadowMapSize(int size)
    {
        if ((shadowMap?.Size ?? 0) == size) return;
        shadowMap?.Dispose();
        shadowMap = null;
        drawnSettledSignature = 0;
        if (size <= 0) return;
        var map = new ShadowMap(size);
        if (map.IsValid) shadowMap = map;
        else map.Dispose();
    }

    void DrawShadowMap(Scene scene, Camera camera, Vector3 sunDirection, float distance)
    {
        var map = shadowMap!;
        Vector3 eye = camera.Transform.Position;
        map.Place(eye, camera.Transform.Forward, sunDirection, distance);
        casters.BuildShadowCasters(scene, map.CasterRegion, map.SettledCasterRegion, settledCasters, eye, DrawList.LodScaleOf(camera));
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        // Performance: the casters that stand still (the airport, parked planes) are drawn only when
        // the map moves a step or one of them changes, not every frame.
        if (map.PlacementChanged || settledCasters.Signature != drawnSettledSignature)
        {
            map.BeginSettled();
            DrawCasters(settledCasters);
            map.End(width, height);
            drawnSettledSignature = settledCasters.Signature;
        }
        if (!map.BeginMoving(TexelsOf(casters, map))) return;
        DrawCasters(casters);
        map.End(width, height);
    }

    /// <summary>The texels of the shadow map the casters of a list cover.</summary>
    static TexelRect TexelsOf(DrawList list, ShadowMap map)
    {
        var covered = default(TexelRect);
        foreach (var batch in list.Batches)
        {
            var local = Bounds.FromMinMax(batch.Mesh.BoundsMin, batch.Mesh.BoundsMax);
            foreach (ref readonly var world in batch.Transforms)
            {
                // The game's box, mirrored into Raylib's space (z turns round, so min and max swap there).
                var box = local.Transformed(in world);
                Vector3 a = RaylibSpace.Point(box.Min), b = RaylibSpace.Point(box.Max);
                var boxRh = Bounds.FromMinMax(Vector3.Min(a, b), Vector3.Max(a, b));
                covered = TexelRect.Union(covered, map.TexelsOf(in boxRh));
            }
        }
        return covered;
    }

    void DrawCasters(DrawList list)
    {
        foreach (var batch in list.Batches)
        {
            // Performance: the faces of a closed mesh turned from the sun lie behind its faces toward
            // it, so only those are drawn (half the triangles); open meshes cast from both sides.
            if (batch.Mesh.IsClosed && !batch.Material.DoubleSided) Rlgl.EnableBackfaceCulling();
            else Rlgl.DisableBackfaceCulling();
            DrawInstances(batch.Mesh, null, batch.Transforms, opaque: true, shadowed: false);
            FlushEvery(batch.Mesh.TriangleCount * batch.Count);
        }
    }

    /// <summary>
    /// Flushes once enough triangles are queued. Performance: llvmpipe rasterises only what was
    /// flushed, so its threads draw the first batches while the rest are still being set up,
    /// instead of all of it at the end of the frame (about a third more frames there).
    /// </summary>
    void FlushEvery(long triangles)
    {
        queuedTriangles += triangles;
        if (queuedTriangles < FlushTriangles) return;
        queuedTriangles = 0;
        GlExtras.Flush();
    }

    /// <summary>
    /// Draws a batch in two parts: the instances that reach into the shadow map's ball, and those
    /// wholly beyond it, where shadows have faded out. Performance: the far part is drawn with the
    /// program that does not read the shadow map, the same picture for less work per pixel.
    /// </summary>
    void DrawSplitAtShadowEdge(DrawBatch batch, ShadowMap map)
    {
        var transforms = batch.Transforms;
        if (nearScratch.Length < transforms.Length)
        {
            nearScratch = new Matrix4x4[Math.Max(transforms.Length, nearScratch.Length * 2)];
            farScratch = new Matrix4x4[nearScratch.Length];
        }
        Vector3 centre = RaylibSpace.Point(map.CentreRh);
        var local = Bounds.FromMinMax(batch.Mesh.BoundsMin, batch.Mesh.BoundsMax);
        int near = 0, far = 0;
        foreach (ref readonly var world in transforms)
        {
            var box = local.Transformed(in world);
            if (Vector3.Distance(box.Center, centre) - box.Extents.Length() >= map.Radius) farScratch[far++] = world;
            else nearScratch[near++] = world;
        }
        DrawInstances(batch.Mesh, batch.Material, nearScratch.AsSpan(0, near), opaque: true, shadowed: true);
        DrawInstances(batch.Mesh, batch.Material, farScratch.AsSpan(0, far), opaque: true, shadowed: false);
    }

    /// <summary>One instanced draw with the lit program for the material, or with the depth program when it is null.</summary>
    void DrawInstances(EngineMesh mesh, Material? material, ReadOnlySpan<Matrix4x4> transforms, bool opaque, bool shadowed)
    {
        if (transforms.Length == 0 || !cache.TryGetMesh(mesh, out var gpu)) return;
        if (converted.Length < transforms.Length) converted = new Matrix4x4[Math.Max(transforms.Length, converted.Length * 2)];
        for (int i = 0; i < transforms.Length; i++) converted[i] = RaylibSpace.Placement(in transforms[i]);

        bool doubleSided = material?.DoubleSided ?? false;
        var program = depth;
        if (material is not null)
        {
            program = lit.Use(material, opaque, shadowed);
            program.SetMainMap(cache.Texture(material.MainTexture), RaylibSpace.Color(material.Color));
            if (doubleSided) Rlgl.DisableBackfaceCulling();
        }
        fixed (Matrix4x4* instances = converted)
            Raylib.DrawMeshInstanced(gpu, program.Material, instances, transforms.Length);
        if (doubleSided) Rlgl.EnableBackfaceCulling();
    }

    /// <summary>A new scene: forget the old batches and free the GPU copies the new scene does not use.</summary>
    void OnSceneChanged(Scene scene)
    {
        lastScene = scene;
        view.Clear();
        casters.Clear();
        settledCasters.Clear();
        drawnSettledSignature = 0;
        var keepMeshes = new HashSet<EngineMesh>(ReferenceEqualityComparer.Instance) { sky.Dome };
        var keepTextures = new HashSet<EngineTexture>(ReferenceEqualityComparer.Instance);
        var objects = new List<GameObject>();
        var renderers = new List<MeshRenderer>();
        scene.CollectAllObjects(objects);
        foreach (var go in objects) go.GetComponents(renderers);
        foreach (var r in renderers)
        {
            if (r.Mesh is not null) keepMeshes.Add(r.Mesh);
            if (r.Mesh?.StandIns is { } standIns)
                foreach (var standIn in standIns)
                    if (standIn is not null) keepMeshes.Add(standIn);
            if (r.Material?.MainTexture is { } texture) keepTextures.Add(texture);
        }
        if (RenderSettings.Of(scene).Skybox?.MainTexture is { } skyTexture) keepTextures.Add(skyTexture);
        cache.ReleaseUnused(keepMeshes, keepTextures);
    }

    public void Dispose()
    {
        shadowMap?.Dispose();
        sky.Dispose();
        depth.Dispose();
        lit.Dispose();
    }
}
