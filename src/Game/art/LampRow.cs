using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Art;

/// <summary>
/// A row of the airport's ground lamps (runway and taxiway edges, approach bars): where each lamp
/// stands and its colour, drawn as small glowing boxes with a halo round each at night.
/// </summary>
internal sealed class LampRow
{
    readonly List<Vector3> points = new();
    readonly List<Color> colours = new();

    public void Add(Vector3 at, Color colour)
    {
        points.Add(at);
        colours.Add(colour);
    }

    /// <summary>
    /// Makes the row's part under a parent: one mesh of boxes (each <paramref name="box"/> in size,
    /// turned by <paramref name="turn"/>, cached under <paramref name="key"/>) and the night halos, <paramref name="halo"/> metres across.
    /// </summary>
    public GameObject Build(string name, Transform parent, string key, Vector3 box, Quaternion turn, float halo, float minPixels, float maxPixels)
    {
        var mesh = ArtCache.Mesh(key, b =>
        {
            for (int i = 0; i < points.Count; i++) Shapes.Box(b, points[i], box, colours[i], turn);
        });
        var part = ArtObjects.Part(name, parent, mesh, ArtMaterials.Lamp);
        LampGlow.AddTo(part, points.ToArray(), colours.ToArray(), halo, minPixels, maxPixels);
        return part;
    }
}
