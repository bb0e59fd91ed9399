using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's world placement while enabled on an active object.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh;

    /// <summary>The shared material; changing the material changes every renderer that uses it.</summary>
    public Material? Material;

    /// <summary>Whether the mesh darkens what lies under it in the sun.</summary>
    public bool CastShadows = true;

    internal int RegistrySlot = -1;

    /// <summary>A new object at a placement in its parent's space (a scene root's is the world) that draws a mesh with a material.</summary>
    public static GameObject Spawn(string name, Mesh mesh, Material material, Vector3 position, Vector3 euler = default, Vector3? scale = null)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = euler;
        go.Transform.LocalScale = scale ?? Vector3.One;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return go;
    }

    // The world matrix and box are kept until the transform or the mesh changes: most of a scene stands still.
    int cachedTransformVersion = -1;
    Mesh? cachedMesh;
    int cachedMeshVersion = -1;
    Matrix4x4 worldMatrix;
    Bounds worldBounds;
    int movedAtFrame = int.MinValue;

    /// <summary>The box around the mesh in world space; empty at the object's position when there is no mesh.</summary>
    public Bounds Bounds
    {
        get
        {
            Refresh();
            return worldBounds;
        }
    }

    /// <summary>The mesh's placement in the world (System.Numerics row-vector form).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            Refresh();
            return worldMatrix;
        }
    }

    /// <summary>Frames a renderer must stand still (same placement and mesh) to count as settled.</summary>
    internal const int SettleFrames = 30;

    /// <summary>True when the placement and mesh have not changed for <see cref="SettleFrames"/> frames, as far as the last looks saw.</summary>
    internal bool IsSettled
    {
        get
        {
            Refresh();
            return Time.FrameCount - movedAtFrame >= SettleFrames;
        }
    }

    /// <summary>What the renderer draws and where, as a number that changes when either does.</summary>
    internal int PlacementVersion
    {
        get
        {
            Refresh();
            return cachedTransformVersion * 31 + cachedMeshVersion;
        }
    }

    void Refresh()
    {
        var transform = Transform;
        var mesh = Mesh;
        int meshVersion = mesh?.Version ?? 0;
        if (transform.Version == cachedTransformVersion && ReferenceEquals(mesh, cachedMesh) && meshVersion == cachedMeshVersion) return;
        cachedTransformVersion = transform.Version;
        movedAtFrame = Time.FrameCount;
        cachedMesh = mesh;
        cachedMeshVersion = meshVersion;
        worldMatrix = transform.LocalToWorldMatrix;
        var local = mesh is null ? default : Bounds.FromMinMax(mesh.BoundsMin, mesh.BoundsMax);
        worldBounds = local.Transformed(worldMatrix);
    }

    protected override void OnEnable() => RenderRegistry.Of(GameObject.Scene).Add(this);

    protected override void OnDisable() => RenderRegistry.Of(GameObject.Scene).Remove(this);
}
