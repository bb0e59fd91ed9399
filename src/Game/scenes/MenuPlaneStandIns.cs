using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Scenes;

/// <summary>
/// Placeholder planes for the menu's stand until the plane models are in: a fuselage, wings and a
/// tail in each plane's colours and proportions. <see cref="Build"/> is the one call to swap.
/// </summary>
public static class MenuPlaneStandIns
{
    // Length, wingspan, fuselage width, body colour, trim colour; by vehicle index.
    static readonly (float Length, float Span, float Width, Color Body, Color Trim)[] Shapes =
    [
        (8f, 10f, 1.3f, new Color(0.95f, 0.95f, 0.96f), new Color(0.85f, 0.15f, 0.15f)),
        (15f, 15f, 1.9f, new Color(0.92f, 0.93f, 0.95f), new Color(0.12f, 0.22f, 0.45f)),
        (34f, 33f, 4f, new Color(0.96f, 0.96f, 0.97f), new Color(0.10f, 0.45f, 0.80f)),
        (28f, 32f, 4.4f, new Color(0.55f, 0.58f, 0.50f), new Color(0.95f, 0.75f, 0.15f)),
        (15f, 10f, 1.8f, new Color(0.48f, 0.52f, 0.56f), new Color(0.20f, 0.22f, 0.25f)),
    ];

    /// <summary>The plane of this vehicle index, named "Vehicle&lt;index&gt;", resting on its wheels at its origin.</summary>
    public static GameObject Build(int index)
    {
        var (length, span, width, bodyColour, trimColour) = Shapes[index];
        var body = new Material($"StandInBody{index}", bodyColour) { Smoothness = 0.5f };
        var trim = new Material($"StandInTrim{index}", trimColour) { Smoothness = 0.5f };
        var root = new GameObject("Vehicle" + index);
        float axis = width * 0.5f + 1.2f;
        Part(root, "Fuselage", MeshFactory.Box(new Vector3(width, width, length)), body, new Vector3(0f, axis, 0f));
        Part(root, "Nose", MeshFactory.Cone(width * 0.5f, width * 1.2f, 16), trim, new Vector3(0f, axis, length * 0.5f + width * 0.6f), new Vector3(90f, 0f, 0f));
        Part(root, "Wing", MeshFactory.Box(new Vector3(span, width * 0.12f, length * 0.16f)), trim, new Vector3(0f, axis - width * 0.2f, length * 0.05f));
        Part(root, "Stabiliser", MeshFactory.Box(new Vector3(span * 0.36f, width * 0.1f, length * 0.1f)), trim, new Vector3(0f, axis, -length * 0.45f));
        Part(root, "Fin", MeshFactory.Box(new Vector3(width * 0.12f, width * 1.3f, length * 0.12f)), trim, new Vector3(0f, axis + width * 0.9f, -length * 0.44f));
        return root;
    }

    static void Part(GameObject root, string name, Mesh mesh, Material material, Vector3 position, Vector3 euler = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = euler;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
