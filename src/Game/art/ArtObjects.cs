using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Art;

/// <summary>The object-making steps every recipe shares: a placed root, and children that each draw one mesh.</summary>
internal static class ArtObjects
{
    /// <summary>An empty object placed in its parent's space, turned by a heading (degrees about up, 0 along +Z).</summary>
    public static GameObject Root(string name, Transform? parent, Vector3 position, float heading = 0f)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.SetLocalPositionAndRotation(position, RotationMath.Euler(0f, heading, 0f));
        return go;
    }

    /// <summary>A child that draws one mesh with one material.</summary>
    public static GameObject Part(string name, Transform parent, Mesh mesh, Material material, Vector3 localPosition = default)
    {
        var go = Root(name, parent, localPosition);
        Draw(go, mesh, material);
        return go;
    }

    /// <summary>Makes an object draw a mesh; lamps and see-through parts cast no shadow.</summary>
    public static MeshRenderer Draw(GameObject go, Mesh mesh, Material material)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.CastShadows = material.Mode == RenderMode.Opaque;
        return renderer;
    }
}
