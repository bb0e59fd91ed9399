using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A light. A directional one is the sun: it shines along its object's forward (+Z) axis with a
/// colour and an intensity, and the scene is lit by <see cref="RenderSettings.Sun"/> when that is
/// set and enabled, else by the brightest enabled directional light. Point and spot lights (lamps,
/// floodlights, a plane's landing light) light what lies within their range while the scene's
/// <see cref="RenderSettings.LocalLights"/> is on (at night); the renderer takes the few that matter
/// most to the view each frame, with no shadows of their own.
/// </summary>
public sealed class Light : Component
{
    public LightKind Kind = LightKind.Directional;

    /// <summary>A point or spot light reaches this far, in world units, fading smoothly to nothing.</summary>
    public float Range = 20f;

    /// <summary>A spot light's full cone angle in degrees.</summary>
    public float SpotAngle = 60f;

    public Color Color = new(1f, 0.96f, 0.88f);

    /// <summary>Multiplies the colour; 1 is full daylight, about 0.1 a moonlit night.</summary>
    public float Intensity = 1f;

    /// <summary>Whether shadow casters darken what lies behind them in this light.</summary>
    public bool Shadows = true;

    /// <summary>The light a scene is lit by; null when it has none.</summary>
    public static Light? SunOf(Scene scene)
    {
        var registry = RenderRegistry.Of(scene);
        var chosen = registry.Settings.Sun;
        if (chosen is not null && chosen.IsActiveAndEnabled) return chosen;
        Light? best = null;
        var lights = registry.Lights;
        for (int i = 0; i < lights.Count; i++)
            if (lights[i].Kind == LightKind.Directional && (best is null || lights[i].Intensity > best.Intensity)) best = lights[i];
        return best;
    }

    protected override void OnEnable() => RenderRegistry.Of(GameObject.Scene).Lights.Add(this);

    protected override void OnDisable() => RenderRegistry.Of(GameObject.Scene).Lights.Remove(this);
}
