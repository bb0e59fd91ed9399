/*
 * Checks that applying a sky preset fills the scene's render settings and a single sun, that
 * weather flags choose the right preset, and that the showcase, the walking staff and the rain
 * work over running frames. The preset tests call Apply on a world's active scene and read the
 * settings back at once. The later tests pass a builder to ArtFixture.Load, which runs the first
 * frame, then run more frames and find the objects by name.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Art;
using Game.Defs;

namespace Game.Tests.Art;

/// <summary>The sky presets light a scene as named, and the showcase scene builds and runs.</summary>
public sealed class SkyAndShowcaseTests
{
    public static TheoryData<string> Presets() => new(SkyPresets.All.Select(p => p.Name));

    /// <summary>
    /// Throws unless exactly one preset has the name, so preset names must stay unique.
    /// </summary>
    static SkyPreset Preset(string name) => SkyPresets.All.Single(p => p.Name == name);

    [Theory]
    [MemberData(nameof(Presets))]
    public void A_preset_sets_the_sky_fog_and_ambient_and_points_one_sun(string name)
    {
        var preset = Preset(name);
        var world = new ArtFixture().World;
        var scene = world.ActiveScene;
        var sun = preset.Apply(scene)!;
        var settings = RenderSettings.Of(scene);
        Assert.Equal(SkyPreset.SunName, sun.GameObject.Name);
        Assert.Same(sun, settings.Sun);
        Assert.Equal(preset.SunColor, sun.Color);
        Assert.Equal(preset.SunIntensity, sun.Intensity);
        // A downward part of 0.3 in a unit vector puts the sun more than about 17 degrees above
        // the horizon.
        Assert.True(sun.Transform.Forward.Y < -0.3f, "the sun shines down onto the airport");
        Assert.Equal((preset.Fog, preset.FogDensity, preset.Ambient), (settings.FogColor, settings.FogDensity, settings.AmbientColor));
        Assert.NotNull(settings.Skybox?.MainTexture);

        // Switching the weather reuses the scene's light instead of adding another.
        var other = SkyPresets.All.First(p => p != preset);
        Assert.Same(sun, other.Apply(scene));
        Assert.Single(scene.FindAllComponents<Light>());
        Assert.Equal(other.SunIntensity, sun.Intensity);
    }

    /// <summary>
    /// Rain wins over night: with both flags set the answer is "Rain", and night counts only when
    /// it is dry.
    /// </summary>
    [Theory]
    [InlineData(false, false, "Day")]
    [InlineData(true, false, "Night")]
    [InlineData(false, true, "Rain")]
    [InlineData(true, true, "Rain")]
    public void A_levels_weather_picks_its_preset(bool night, bool rain, string expected) =>
        Assert.Equal(expected, SkyPresets.For(night, rain).Name);

    [Fact]
    public void Night_is_darker_than_day_and_rain_hazier()
    {
        Assert.True(SkyPresets.Night.SunIntensity < SkyPresets.Day.SunIntensity);
        Assert.True(SkyPresets.Night.Ambient.G < SkyPresets.Day.Ambient.G);
        Assert.True(SkyPresets.Rain.FogDensity > SkyPresets.Day.FogDensity);
    }

    [Theory]
    [InlineData(ShowcaseView.Planes, "Day")]
    [InlineData(ShowcaseView.Airport, "Rain")]
    [InlineData(ShowcaseView.Planes, "Night")]
    public void The_showcase_builds_every_plane_and_stays_cheap_to_draw(ShowcaseView view, string sky)
    {
        var art = new ArtFixture().Load("Showcase", scene => ArtShowcase.Build(scene, view, Preset(sky)));
        // Load has already run one frame, so this makes 30, half a second of running before
        // anything is measured.
        art.RunFrames(29);

        for (int i = 0; i < PlaneCatalog.Count; i++)
            Assert.NotNull(GameObject.Find("Vehicle" + i)?.GetComponent<PlaneRig>());
        var camera = Camera.Current!;
        Assert.True(camera.CompareTag(Camera.MainCameraTag));
        // Built by hand from the scene and its current camera, so the triangles and batches can be
        // counted without a renderer drawing them.
        var list = new DrawList();
        list.Build(art.World.ActiveScene, camera, 16f / 9f);
        Assert.InRange(list.TriangleCount, 5_000, 80_000);
        // Copies share meshes and materials, so the batches are far fewer than the renderers.
        Assert.True(list.Batches.Length < list.VisibleCount, $"{list.Batches.Length} batches for {list.VisibleCount} renderers");
    }

    [Fact]
    public void Staff_swing_their_legs_while_walking_and_stand_straight_when_stopped()
    {
        var art = new ArtFixture().Load("Walk", _ => StaffFigure.Build(null, Vector3.Zero));
        var staff = GameObject.Find("Staff")!;
        var left = staff.Transform.Find("LegLeft")!;
        var right = staff.Transform.Find("LegRight")!;
        art.RunFrames(10);
        // Legs swing opposite ways about the hip.
        Assert.True(left.Forward.Z < 0.999f && right.Forward.Z < 0.999f);
        // The product is negative only if one leg points above the level and the other below it;
        // two legs swinging together, or one hanging still, would fail.
        Assert.True(left.Forward.Y * right.Forward.Y < 0f);

        staff.GetComponent<WalkCycle>()!.Walking = false;
        // The flag alone moves nothing: the legs are expected to be straight once the next frame
        // has run.
        art.RunFrames(1);
        Assert.True(Vector3.Distance(left.Forward, Vector3.UnitZ) < 1e-4f);
    }

    [Fact]
    public void Rain_keeps_falling_without_leaving_the_viewer()
    {
        var art = new ArtFixture().Load("Rain", _ => Weather.Rain(null, new Vector3(0f, 2f, 0f)));
        var streaks = GameObject.Find("RainShower")!.Transform.Find("Streaks")!;
        var heights = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            art.RunFrames(1);
            heights.Add(streaks.LocalPosition.Y);
        }
        // The highest place the streaks may take. They may sink at most one Tile below it: with a
        // Height of 20 and a Tile of 5, Y would have to stay between -15 and -10.
        float top = -RainFall.Height * 0.5f;
        Assert.All(heights, y => Assert.InRange(y, top - RainFall.Tile, top));
        // Over 120 frames some heights may come round again, so more than half being different is
        // enough to show steady movement.
        Assert.True(heights.Distinct().Count() > 60, "the streaks move every frame");
    }
}
