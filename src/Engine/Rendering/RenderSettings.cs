using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A scene's sky, fog and ambient light. Each scene has its own settings, fresh at every load with
/// the clear-day values below; the game switches day, night and rain by changing them (or by
/// <see cref="CopyFrom"/> of a preset it keeps).
/// </summary>
public sealed class RenderSettings
{
    /// <summary>The settings of the scene being played.</summary>
    public static RenderSettings Current => Of(World.Current.ActiveScene);

    public static RenderSettings Of(Scene scene) => RenderRegistry.Of(scene).Settings;

    /// <summary>
    /// A sky material: when set, the sky dome shows its main texture wrapped around the viewer
    /// (u once around the horizon, v from straight down at 0 through the horizon at 0.5 to straight
    /// up at 1) times its colour. When null the dome is the gradient of the three sky colours.
    /// </summary>
    public Material? Skybox;

    /// <summary>The sky straight up.</summary>
    public Color SkyZenithColor = new(0.24f, 0.47f, 0.82f);

    /// <summary>The sky at the horizon.</summary>
    public Color SkyHorizonColor = new(0.72f, 0.83f, 0.93f);

    /// <summary>Below the horizon, where no ground is drawn.</summary>
    public Color GroundColor = new(0.42f, 0.45f, 0.42f);

    /// <summary>Angular diameter in degrees of the sun's disc drawn in the sky toward the light; 0 draws none.</summary>
    public float SunSize = 2.5f;

    /// <summary>The light the scene is lit by; when null (or disabled) the brightest enabled light.</summary>
    public Light? Sun;

    /// <summary>Ambient light from above, on surfaces facing the sky.</summary>
    public Color AmbientColor = new(0.38f, 0.43f, 0.52f);

    /// <summary>Ambient light from below, on surfaces facing the ground.</summary>
    public Color AmbientGroundColor = new(0.26f, 0.25f, 0.22f);

    public bool FogEnabled = true;

    /// <summary>Distant surfaces fade into this colour; the sky's horizon does too.</summary>
    public Color FogColor = new(0.70f, 0.79f, 0.88f);

    /// <summary>Exponential-squared fog: at distance 1/density about 63 % of a surface's colour is fog.</summary>
    public float FogDensity = 0.0022f;

    /// <summary>Shadows are drawn for casters within this distance of the camera; 0 turns them off.</summary>
    public float ShadowDistance = 120f;

    /// <summary>How dark a full shadow is, from 0 (none) to 1 (no sunlight at all).</summary>
    public float ShadowStrength = 0.6f;

    /// <summary>How much low cloud hides the sky (its texture or gradient) and the sun, from 0 (clear) to 1 (overcast, the gradient's own colours).</summary>
    public float CloudCover;

    /// <summary>Whether point and spot lights (lamps, floodlights) light the scene: on at night, off by day when they would not show.</summary>
    public bool LocalLights;

    /// <summary>How wet the ground is, from 0 (dry) to 1 (soaked in rain): wet surfaces darken and mirror the sky.</summary>
    public float Wetness;

    /// <summary>Takes every value of another settings object (the sky material is shared, not copied).</summary>
    public void CopyFrom(RenderSettings other)
    {
        Skybox = other.Skybox;
        SkyZenithColor = other.SkyZenithColor;
        SkyHorizonColor = other.SkyHorizonColor;
        GroundColor = other.GroundColor;
        SunSize = other.SunSize;
        Sun = other.Sun;
        AmbientColor = other.AmbientColor;
        AmbientGroundColor = other.AmbientGroundColor;
        FogEnabled = other.FogEnabled;
        FogColor = other.FogColor;
        FogDensity = other.FogDensity;
        ShadowDistance = other.ShadowDistance;
        ShadowStrength = other.ShadowStrength;
        CloudCover = other.CloudCover;
        LocalLights = other.LocalLights;
        Wetness = other.Wetness;
    }

    /// <summary>A clear day: the defaults.</summary>
    public static RenderSettings ClearDay() => new();

    /// <summary>A clear night: deep blue sky, a small pale moon toward the light, dim blue ambient.</summary>
    public static RenderSettings Night() => new()
    {
        SkyZenithColor = new Color(0.01f, 0.02f, 0.06f),
        SkyHorizonColor = new Color(0.06f, 0.09f, 0.18f),
        GroundColor = new Color(0.03f, 0.03f, 0.05f),
        SunSize = 1.6f,
        AmbientColor = new Color(0.10f, 0.13f, 0.22f),
        AmbientGroundColor = new Color(0.05f, 0.05f, 0.08f),
        FogColor = new Color(0.05f, 0.07f, 0.13f),
        FogDensity = 0.003f,
        ShadowStrength = 0.3f,
        LocalLights = true,
    };

    /// <summary>Rain: a low grey sky, no sun disc, flat grey ambient and thick fog.</summary>
    public static RenderSettings Overcast() => new()
    {
        SkyZenithColor = new Color(0.38f, 0.41f, 0.45f),
        SkyHorizonColor = new Color(0.60f, 0.62f, 0.64f),
        GroundColor = new Color(0.35f, 0.36f, 0.37f),
        SunSize = 0f,
        AmbientColor = new Color(0.55f, 0.57f, 0.60f),
        AmbientGroundColor = new Color(0.38f, 0.38f, 0.38f),
        FogColor = new Color(0.58f, 0.60f, 0.62f),
        FogDensity = 0.006f,
        ShadowStrength = 0.25f,
        CloudCover = 1f,
        Wetness = 0.8f,
    };
}
