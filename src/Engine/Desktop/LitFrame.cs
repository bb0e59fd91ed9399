using System.Numerics;
using Engine.Rendering;

namespace Engine.Desktop;

/// <summary>
/// The lit programs' values for one frame, in Raylib's space: sun, ambient, fog, eye, the shadow
/// map, the local lights and the rain. Each program takes them when it is first used in a frame.
/// </summary>
internal sealed class LitFrame
{
    public int Stamp;
    public RenderSettings Settings = new();
    public Vector3 SunDirection, SunColor, Eye;
    public ShadowMap? Shadows;
    public float ShadowStrength;
    public int LightCount;
    public readonly Vector4[] LightPositionRange = new Vector4[LocalLights.MaxLights];
    public readonly Vector4[] LightColorCone = new Vector4[LocalLights.MaxLights];
    public readonly Vector3[] LightDirection = new Vector3[LocalLights.MaxLights];

    /// <summary>Takes the chosen lights, converted to Raylib's space.</summary>
    public void SetLights(LocalLights lights)
    {
        LightCount = lights.Count;
        var chosen = lights.Lights;
        for (int i = 0; i < chosen.Length; i++)
        {
            var light = chosen[i];
            var colour = RaylibSpace.Rgb(light.Color) * light.Intensity;
            LightPositionRange[i] = new Vector4(RaylibSpace.Point(light.Transform.Position), light.Range);
            LightColorCone[i] = new Vector4(colour, LocalLights.ConeCosine(light));
            LightDirection[i] = Vector3.Normalize(RaylibSpace.Point(light.Transform.Forward));
        }
    }
}
