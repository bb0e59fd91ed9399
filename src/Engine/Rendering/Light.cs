using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A directional light, the sun: it shines along its object's forward (+Z) axis with a colour and
/// an intensity. The scene is lit by <see cref="RenderSettings.Sun"/> when that is set and enabled,
/// else by the brightest enabled light.
/// </summary>
public sealed class Light : Component
{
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
            if (best is null || lights[i].Intensity > best.Intensity) best = lights[i];
        return best;
    }

    protected override void OnEnable() => RenderRegistry.Of(GameObject.Scene).Lights.Add(this);

    protected override void OnDisable() => RenderRegistry.Of(GameObject.Scene).Lights.Remove(this);
}
