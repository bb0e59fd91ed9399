using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Platform;
using Engine.Rendering;

namespace Game.Art;

/// <summary>
/// A named look of the sky and the light: the sky dome's texture and colours, fog, ambient
/// light and the sun (or moon). <see cref="Apply"/> sets them on a scene.
/// </summary>
/// <param name="Sky">The texture wrapped round the sky dome, or null for the plain gradient.</param>
/// <param name="SunDirection">Euler angles (degrees) of the light: x pitches it down toward the ground, y turns it.</param>
/// <param name="LampsLit">Whether the airport's lamps, floodlights and windows and the planes' landing lights shine (at night).</param>
/// <param name="Wetness">How wet the ground is, 0 dry to 1 soaked.</param>
/// <param name="CloudCover">How much low cloud hides whatever sky texture is up, 0 clear to 1 overcast.</param>
public sealed record SkyPreset(
    string Name,
    Func<Texture2D>? Sky,
    Color SkyZenith,
    Color SkyHorizon,
    Color Ground,
    float SunSize,
    Color Ambient,
    Color AmbientGround,
    Color Fog,
    float FogDensity,
    float ShadowStrength,
    Color SunColor,
    float SunIntensity,
    Vector3 SunDirection,
    bool LampsLit = false,
    float Wetness = 0f,
    float CloudCover = 0f)
{
    /// <summary>The name of the light object <see cref="Apply"/> makes when the scene has none.</summary>
    public const string SunName = "Sun";

    /// <summary>
    /// Sets the scene's sky, fog and ambient light to this preset and points its sun: the given
    /// light, else the scene's brightest light, else a new "Sun" object (made in the scene being
    /// built). Returns the light, or null when there was none to use.
    /// </summary>
    public Light? Apply(Scene scene, Light? sun = null)
    {
        var settings = RenderSettings.Of(scene);
        settings.Skybox = Sky is null ? null : ArtCache.Get("material:sky:" + Name, () => new Material(Name + "Sky", Color.White, Sky(), RenderMode.Unlit));
        settings.SkyZenithColor = SkyZenith;
        settings.SkyHorizonColor = SkyHorizon;
        settings.GroundColor = Ground;
        settings.SunSize = SunSize;
        settings.AmbientColor = Ambient;
        settings.AmbientGroundColor = AmbientGround;
        settings.FogEnabled = FogDensity > 0f;
        settings.FogColor = Fog;
        settings.FogDensity = FogDensity;
        settings.ShadowStrength = ShadowStrength;
        settings.LocalLights = LampsLit;
        settings.Wetness = Wetness;
        settings.CloudCover = CloudCover;

        sun ??= Light.SunOf(scene);
        if (sun is null)
        {
            if (!ReferenceEquals(scene, World.Current.ActiveScene))
            {
                Log.Warn($"sky preset {Name}: scene {scene.Name} has no light and is not the scene being built; no sun made");
                return null;
            }
            sun = new GameObject(SunName).AddComponent<Light>();
        }
        sun.Color = SunColor;
        sun.Intensity = SunIntensity;
        sun.Transform.Rotation = RotationMath.Euler(SunDirection);
        settings.Sun = sun;
        return sun;
    }
}
