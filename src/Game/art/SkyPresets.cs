using System.Numerics;
using Engine.Mathematics;

namespace Game.Art;

/// <summary>The game's three weathers: a clear day, a clear night and rain.</summary>
public static class SkyPresets
{
    /// <summary>Blue sky with soft clouds, a warm high sun, light haze far off.</summary>
    public static readonly SkyPreset Day = new("Day", ArtTextures.DaySky,
        SkyZenith: new Color(0.24f, 0.47f, 0.82f), SkyHorizon: new Color(0.72f, 0.83f, 0.93f), Ground: new Color(0.42f, 0.45f, 0.42f), SunSize: 2.5f,
        Ambient: new Color(0.50f, 0.56f, 0.66f), AmbientGround: new Color(0.34f, 0.32f, 0.28f),
        Fog: new Color(0.70f, 0.79f, 0.88f), FogDensity: 0.0016f, ShadowStrength: 0.6f,
        SunColor: new Color(1f, 0.96f, 0.88f), SunIntensity: 1f, SunDirection: new Vector3(50f, -30f, 0f));

    /// <summary>A starry night: a pale moon, dim blue ambient light, lamps that glow.</summary>
    public static readonly SkyPreset Night = new("Night", ArtTextures.NightSky,
        SkyZenith: new Color(0.01f, 0.02f, 0.06f), SkyHorizon: new Color(0.06f, 0.09f, 0.18f), Ground: new Color(0.03f, 0.03f, 0.05f), SunSize: 1.6f,
        Ambient: new Color(0.14f, 0.17f, 0.28f), AmbientGround: new Color(0.06f, 0.06f, 0.09f),
        Fog: new Color(0.05f, 0.07f, 0.13f), FogDensity: 0.0025f, ShadowStrength: 0.3f,
        SunColor: new Color(0.55f, 0.62f, 0.85f), SunIntensity: 0.25f, SunDirection: new Vector3(35f, 60f, 0f), LampsLit: true);

    /// <summary>Rain: low dark cloud all round, dim flat grey light, thick darker mist, no sun disc, the ground soaked.</summary>
    public static readonly SkyPreset Rain = new("Rain", ArtTextures.RainSky,
        SkyZenith: new Color(0.30f, 0.33f, 0.37f), SkyHorizon: new Color(0.50f, 0.52f, 0.55f), Ground: new Color(0.28f, 0.29f, 0.30f), SunSize: 0f,
        Ambient: new Color(0.46f, 0.48f, 0.52f), AmbientGround: new Color(0.30f, 0.30f, 0.31f),
        Fog: new Color(0.47f, 0.49f, 0.52f), FogDensity: 0.0042f, ShadowStrength: 0.15f,
        SunColor: new Color(0.70f, 0.73f, 0.78f), SunIntensity: 0.35f, SunDirection: new Vector3(70f, -20f, 0f), Wetness: 0.85f, CloudCover: 0.95f);

    public static IReadOnlyList<SkyPreset> All { get; } = [Day, Night, Rain];

    /// <summary>The preset of a level's weather: rain wins over night.</summary>
    public static SkyPreset For(bool night, bool rain) => rain ? Rain : night ? Night : Day;
}
