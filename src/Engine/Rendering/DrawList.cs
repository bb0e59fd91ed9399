using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// What one frame draws, independent of the drawing backend: the visible renderers of a scene
/// (enabled, on active objects, with a mesh and a material, inside the view) grouped into one
/// batch per (mesh, material), plus the see-through ones sorted back to front. A list is kept and
/// rebuilt every frame; once its batches and arrays have grown to the scene it allocates nothing.
/// </summary>
public sealed class DrawList
{
    const int IdleFramesBeforeDrop = 600;

    readonly Dictionary<BatchKey, DrawBatch> batches = new();
    readonly List<DrawBatch> active = new();
    readonly List<TransparentDraw> transparent = new();
    readonly List<BatchKey> dropScratch = new();

    /// <summary>The solid batches to draw this frame, each with at least one instance.</summary>
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(active);

    /// <summary>The see-through meshes to draw after the solid ones, farthest first.</summary>
    public ReadOnlySpan<TransparentDraw> Transparent => CollectionsMarshal.AsSpan(transparent);

    /// <summary>Renderers drawn this frame.</summary>
    public int VisibleCount { get; private set; }

    /// <summary>Renderers left out this frame because they lie outside the view.</summary>
    public int CulledCount { get; private set; }

    /// <summary>Triangles of every drawn instance this frame.</summary>
    public long TriangleCount { get; private set; }

    /// <summary>
    /// Gathers what the camera sees of the scene, for a screen of the given aspect, each mesh at the
    /// detail its size on screen calls for (times <paramref name="detail"/>: below 1 picks coarser
    /// meshes sooner), nothing beyond <paramref name="drawDistance"/> (0: no limit but the camera's)
    /// and nothing the scene's fog hides (see <see cref="FogHidesBeyond"/>).
    /// </summary>
    public void Build(Scene scene, Camera camera, float aspect, float drawDistance = 0f, float detail = 1f)
    {
        var frustum = camera.GetFrustum(aspect);
        Build(scene, in frustum, camera.Transform.Position, camera.Transform.Forward, LodScaleOf(camera) * detail, FogHidesBeyond(RenderSettings.Of(scene)), drawDistance);
    }

    /// <summary>
    /// Gathers the renderers inside a view volume; depth for sorting is measured from the eye along
    /// its forward axis. With a <paramref name="lodScale"/> above 0 (see <see cref="LodScaleOf"/>)
    /// meshes are swapped for their <see cref="Mesh.Lod"/> where they look small from the eye. With a
    /// <paramref name="fogDistance"/> above 0, what lies wholly beyond it and below the eye is left out:
    /// the fog has made it the fog's colour, as the ground and sky behind it are; with a
    /// <paramref name="drawDistance"/> above 0, whatever lies wholly beyond it.
    /// </summary>
    public void Build(Scene scene, in Frustum frustum, Vector3 eye, Vector3 forward, float lodScale = 0f, float fogDistance = 0f, float drawDistance = 0f)
    {
        BeginFrame();
        var renderers = RenderRegistry.Of(scene).Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!IsDrawable(r, out var mesh, out var material)) continue;
            var bounds = r.Bounds;
            if (!frustum.Intersects(in bounds) || HiddenByFog(in bounds, eye, fogDistance) || Beyond(in bounds, eye, drawDistance))
            {
                CulledCount++;
                continue;
            }
            Add(AtDetail(mesh, in bounds, eye, lodScale), material, r.WorldMatrix, in bounds, eye, forward);
        }
        EndFrame();
    }

    void Add(Mesh mesh, Material material, in Matrix4x4 world, in Bounds bounds, Vector3 eye, Vector3 forward)
    {
        if (material.Mode is RenderMode.Transparent or RenderMode.TransparentUnlit)
        {
            float depth = Vector3.Dot(bounds.Center - eye, forward);
            transparent.Add(new TransparentDraw(mesh, material, world, depth));
            Count(mesh);
        }
        else AddToBatch(mesh, material, in world);
    }

    /// <summary>
    /// How far the scene's fog lets anything show: beyond it less than 0.4 % of a surface's colour
    /// is left (under one step of an 8-bit colour). 0 when there is no fog.
    /// </summary>
    public static float FogHidesBeyond(RenderSettings settings)
    {
        if (!settings.FogEnabled || settings.FogDensity <= 0f) return 0f;
        // Exponential-squared fog keeps exp(−(d·density)²) of the colour: 0.004 at d·density = √ln 250.
        return MathF.Sqrt(MathF.Log(250f)) / settings.FogDensity;
    }

    /// <summary>
    /// Performance: a box wholly beyond the fog's reach and below the eye is the fog's colour on
    /// the fog-coloured ground and horizon behind it, so leaving it out changes no pixel by more
    /// than a step. (Above the eye it may stand against a bluer sky, so it stays.)
    /// </summary>
    static bool HiddenByFog(in Bounds bounds, Vector3 eye, float fogDistance) =>
        fogDistance > 0f && bounds.Max.Y < eye.Y && Beyond(in bounds, eye, fogDistance);

    /// <summary>Whether the whole box lies farther than the distance from the eye (never, for a distance of 0).</summary>
    static bool Beyond(in Bounds bounds, Vector3 eye, float distance)
    {
        if (distance <= 0f) return false;
        var nearest = Vector3.Clamp(eye, bounds.Min, bounds.Max);
        return Vector3.DistanceSquared(nearest, eye) > distance * distance;
    }

    /// <summary>
    /// Gathers the shadow casters (solid, casting shadows) whose boxes may touch a region of the
    /// world, such as the ball a shadow map covers swept toward the sun; with a
    /// <paramref name="lodScale"/> above 0, each at the detail the view from the eye draws it with.
    /// </summary>
    public void BuildShadowCasters(Scene scene, in Capsule region, Vector3 eye = default, float lodScale = 0f)
    {
        BeginFrame();
        var renderers = RenderRegistry.Of(scene).Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!IsCaster(r, out var mesh, out var material)) continue;
            var bounds = r.Bounds;
            if (!region.MayTouch(in bounds))
            {
                CulledCount++;
                continue;
            }
            AddToBatch(AtDetail(mesh, in bounds, eye, lodScale), material, r.WorldMatrix);
        }
        EndFrame();
    }

    /// <summary>
    /// Gathers the shadow casters as <see cref="BuildShadowCasters"/> does, parted in two: those that
    /// moved lately (within <paramref name="region"/>, at the view's detail) into this list, and those
    /// that have stood still a while (within <paramref name="settledRegion"/>, at full detail, so that
    /// their picture does not change as the camera comes nearer) into <paramref name="settled"/>.
    /// The settled list's <see cref="Signature"/> tells whether that part changed since a former frame.
    /// </summary>
    public void BuildShadowCasters(Scene scene, in Capsule region, in Capsule settledRegion, DrawList settled, Vector3 eye, float lodScale)
    {
        BeginFrame();
        settled.BeginFrame();
        ulong signature = 14695981039346656037UL;
        var renderers = RenderRegistry.Of(scene).Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!IsCaster(r, out var mesh, out var material)) continue;
            var bounds = r.Bounds;
            if (r.IsSettled)
            {
                if (!settledRegion.MayTouch(in bounds)) continue;
                settled.AddToBatch(mesh, material, r.WorldMatrix);
                // Order-free: the registry's order changes as renderers come and go.
                signature += Mix((ulong)RuntimeHelpers.GetHashCode(r) << 32 ^ (uint)r.PlacementVersion ^ (ulong)RuntimeHelpers.GetHashCode(material) << 16);
                continue;
            }
            if (!region.MayTouch(in bounds))
            {
                CulledCount++;
                continue;
            }
            AddToBatch(AtDetail(mesh, in bounds, eye, lodScale), material, r.WorldMatrix);
        }
        EndFrame();
        settled.EndFrame();
        settled.Signature = signature + (ulong)settled.VisibleCount;
    }

    /// <summary>A number that changes when the set of renderers gathered by the last split build changes.</summary>
    public ulong Signature { get; private set; }

    static bool IsCaster(MeshRenderer r, out Mesh mesh, out Material material) =>
        IsDrawable(r, out mesh, out material) && r.CastShadows && material.Mode == RenderMode.Opaque;

    /// <summary>A 64-bit mixer (splitmix's finaliser): nearby inputs give unrelated outputs.</summary>
    static ulong Mix(ulong x)
    {
        x ^= x >> 30;
        x *= 0xbf58476d1ce4e5b9UL;
        x ^= x >> 27;
        x *= 0x94d049bb133111ebUL;
        return x ^ (x >> 31);
    }

    /// <summary>
    /// The factor that turns a box's size over its distance into its share of the screen's height
    /// for a camera: 1 / tan(half the field of view).
    /// </summary>
    public static float LodScaleOf(Camera camera) => 1f / MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * 0.5f * ScalarMath.Deg2Rad);

    /// <summary>
    /// The mesh or the coarsest of its stand-ins whose size limit the box is not below. A mesh
    /// with no stand-in of its own gets simplified ones (see <see cref="MeshSimplifier"/>) for where
    /// it looks small.
    /// </summary>
    static Mesh AtDetail(Mesh mesh, in Bounds bounds, Vector3 eye, float lodScale)
    {
        if (lodScale <= 0f) return mesh;
        if (mesh.Lod is null && mesh.TriangleCount < MeshSimplifier.MinTriangles) return mesh;
        // The box's full diagonal against the height the view spans at its distance.
        float screenSize = bounds.Extents.Length() * lodScale / MathF.Max(Vector3.Distance(bounds.Center, eye), 1e-3f);
        if (mesh.Lod is null)
            return MeshSimplifier.StandInOf(mesh, screenSize) is { } simplified && IsDrawableMesh(simplified) ? simplified : mesh;
        while (mesh.Lod is { } coarse && screenSize < mesh.LodScreenSize && IsDrawableMesh(coarse)) mesh = coarse;
        return mesh;
    }

    /// <summary>Forgets every batch (a new scene brings other meshes and materials).</summary>
    public void Clear()
    {
        batches.Clear();
        active.Clear();
        transparent.Clear();
        VisibleCount = CulledCount = 0;
        TriangleCount = 0;
    }

    static bool IsDrawable(MeshRenderer r, out Mesh mesh, out Material material)
    {
        mesh = r.Mesh!;
        material = r.Material!;
        return material is not null && IsDrawableMesh(mesh);
    }

    static bool IsDrawableMesh(Mesh? mesh)
    {
        if (mesh is null || mesh.Indices.Length == 0) return false;
        // A mesh filled without MarkChanged has no bounds yet; give it some rather than cull it wrongly.
        if (mesh.Version == 0) mesh.MarkChanged();
        return true;
    }

    void BeginFrame()
    {
        foreach (var batch in active) batch.Reset();
        active.Clear();
        transparent.Clear();
        VisibleCount = CulledCount = 0;
        TriangleCount = 0;
    }

    void AddToBatch(Mesh mesh, Material material, in Matrix4x4 world)
    {
        var key = new BatchKey(mesh, material);
        if (!batches.TryGetValue(key, out var batch))
        {
            batch = new DrawBatch(mesh, material);
            batches.Add(key, batch);
        }
        if (batch.Count == 0) active.Add(batch);
        batch.Add(in world);
        Count(mesh);
    }

    void Count(Mesh mesh)
    {
        VisibleCount++;
        TriangleCount += mesh.TriangleCount;
    }

    void EndFrame()
    {
        SortFarthestFirst(CollectionsMarshal.AsSpan(transparent));
        // Batches of meshes no longer seen for a while are dropped, so a long game does not pile them up.
        foreach (var pair in batches)
        {
            var batch = pair.Value;
            if (batch.Count > 0) batch.IdleFrames = 0;
            else if (++batch.IdleFrames > IdleFramesBeforeDrop) dropScratch.Add(pair.Key);
        }
        foreach (var key in dropScratch) batches.Remove(key);
        dropScratch.Clear();
    }

    readonly struct BatchKey(Mesh mesh, Material material) : IEquatable<BatchKey>
    {
        readonly Mesh mesh = mesh;
        readonly Material material = material;

        public bool Equals(BatchKey other) => ReferenceEquals(mesh, other.mesh) && ReferenceEquals(material, other.material);

        public override bool Equals(object? obj) => obj is BatchKey other && Equals(other);

        public override int GetHashCode() => RuntimeHelpers.GetHashCode(mesh) * 31 + RuntimeHelpers.GetHashCode(material);
    }

    /// <summary>
    /// A stable insertion sort: see-through meshes are few, and the library's span sort boxes its
    /// comparer, which would allocate every frame.
    /// </summary>
    static void SortFarthestFirst(Span<TransparentDraw> items)
    {
        for (int i = 1; i < items.Length; i++)
        {
            var item = items[i];
            int j = i - 1;
            while (j >= 0 && items[j].Depth < item.Depth)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
