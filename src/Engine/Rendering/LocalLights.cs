using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// The point and spot lights one frame draws with: of the scene's enabled ones whose reach the view
/// can see, the <see cref="MaxLights"/> that matter most (bright, wide and near), while the scene's
/// <see cref="RenderSettings.LocalLights"/> is on. Performance: a short list the shader walks for
/// every pixel, instead of a shadow map or a pass for each light. Allocates nothing once made.
/// </summary>
public sealed class LocalLights
{
    /// <summary>The most lights a frame draws with; the shaders hold this many.</summary>
    public const int MaxLights = 8;

    readonly Light[] chosen = new Light[MaxLights];
    readonly float[] weights = new float[MaxLights];

    public int Count { get; private set; }

    /// <summary>The chosen lights, the most important first.</summary>
    public ReadOnlySpan<Light> Lights => chosen.AsSpan(0, Count);

    public void Build(Scene scene, in Frustum frustum, Vector3 eye)
    {
        Array.Clear(chosen);
        Count = 0;
        var registry = RenderRegistry.Of(scene);
        if (!registry.Settings.LocalLights) return;
        var lights = registry.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Kind == LightKind.Directional || light.Intensity <= 0f || light.Range <= 0f) continue;
            var at = light.Transform.Position;
            var reach = new Bounds(at, new Vector3(light.Range));
            if (!frustum.Intersects(in reach)) continue;
            float gap = MathF.Max(Vector3.Distance(at, eye) - light.Range, 0f) + light.Range * 0.25f;
            Insert(light, light.Intensity * light.Range * light.Range / (gap * gap));
        }
    }

    /// <summary>Keeps the list sorted by weight, dropping the lightest when it is full.</summary>
    void Insert(Light light, float weight)
    {
        int at = Count;
        while (at > 0 && weights[at - 1] < weight) at--;
        if (at >= MaxLights) return;
        int last = Math.Min(Count, MaxLights - 1);
        for (int i = last; i > at; i--)
        {
            chosen[i] = chosen[i - 1];
            weights[i] = weights[i - 1];
        }
        chosen[at] = light;
        weights[at] = weight;
        if (Count < MaxLights) Count++;
    }

    /// <summary>The cosine of half a spot light's cone; a value below -1 for a light that shines all round.</summary>
    public static float ConeCosine(Light light) =>
        light.Kind == LightKind.Spot ? MathF.Cos(Math.Clamp(light.SpotAngle, 1f, 179f) * 0.5f * ScalarMath.Deg2Rad) : -2f;
}
