/*
 * Checks which light counts as a scene's sun and how the current RenderSettings behave when scenes
 * load and when one set is copied to another. Objects and scenes live in a TestWorld, and scene
 * loads are followed by a frame before their effect is read.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class SceneLightingTests
{
    readonly TestWorld test = new();

    static Light MakeLight(string name, float intensity)
    {
        var light = new GameObject(name).AddComponent<Light>();
        light.Intensity = intensity;
        return light;
    }

    [Fact]
    public void TheSunIsTheChosenLightWhileItIsOnElseTheBrightest()
    {
        var scene = test.World.ActiveScene;
        Assert.Null(Light.SunOf(scene));
        var dim = MakeLight("Dim", 0.1f);
        var bright = MakeLight("Bright", 0.8f);
        Assert.Same(bright, Light.SunOf(scene));

        RenderSettings.Current.Sun = dim;
        Assert.Same(dim, Light.SunOf(scene));

        // The dim light stays assigned as the sun, but while it is inactive the choice falls back
        // to the brightest light.
        dim.GameObject.SetActive(false);
        Assert.Same(bright, Light.SunOf(scene));
    }

    [Fact]
    public void EachLoadedSceneStartsWithItsOwnClearDaySettings()
    {
        test.World.Scenes.Add("Night", _ => RenderSettings.Current.CopyFrom(RenderSettings.Night()));
        // The Day setup sets nothing, so the clear-day values checked below can only come from the
        // load itself.
        test.World.Scenes.Add("Day", _ => { });
        SceneManager.LoadScene("Night");
        test.RunFrames(1);
        Assert.Equal(RenderSettings.Night().SkyZenithColor, RenderSettings.Current.SkyZenithColor);

        // The game switches its sky by hand mid-level; the next load starts afresh.
        RenderSettings.Current.FogColor = Color.Red;
        SceneManager.LoadScene("Day");
        test.RunFrames(1);
        Assert.Equal(RenderSettings.ClearDay().SkyZenithColor, RenderSettings.Current.SkyZenithColor);
        Assert.Equal(RenderSettings.ClearDay().FogColor, RenderSettings.Current.FogColor);
    }

    [Fact]
    public void CopyFromTakesEverySettingAndSharesTheSkyMaterial()
    {
        var sky = new Material("Stars", Color.White);
        var preset = RenderSettings.Overcast();
        preset.Skybox = sky;
        preset.ShadowDistance = 33f;
        var settings = RenderSettings.ClearDay();
        settings.CopyFrom(preset);
        Assert.Same(sky, settings.Skybox);
        // Reflection walks the public fields, so a setting added later is checked without editing
        // this test. A forgotten copy is noticed only where the preset differs from the clear day,
        // as the sky and the distance of 33 are made to.
        foreach (var field in typeof(RenderSettings).GetFields())
            Assert.Equal(field.GetValue(preset), field.GetValue(settings));
    }
}
