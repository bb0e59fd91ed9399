/*
 * Checks the quads that a GlowList makes for one camera: their size in pixels, their colour, how
 * far a streak reaches back, which glows are left out, and that a steady frame allocates nothing.
 * A test places glows through Lamp or Round, calls Build and reads list.Quads or list.Count, so a
 * glow changed afterwards needs another Build before it is read again. xunit makes a new instance
 * for each test, so the world, camera and list are not shared between tests.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>A camera at the origin looking along +Z over a 720-pixel-high screen, and glows placed in front of it.</summary>
public class GlowListTests
{
    const int ScreenHeight = 720;
    readonly TestWorld test = new();
    readonly Camera camera;
    readonly GlowList list = new();

    public GlowListTests()
    {
        camera = new GameObject("Camera").AddComponent<Camera>();
        // PixelAt has half of this angle, 30 degrees, written into it, so the two must change
        // together.
        camera.FieldOfView = 60f;
        // Far enough to take in the lamp placed at 2000 m.
        camera.Far = 5000f;
        // With fog on, distance would dim the glows and the exact colours expected below would not
        // hold.
        RenderSettings.Of(test.World.ActiveScene).FogEnabled = false;
    }

    void Build() => list.Build(test.World.ActiveScene, camera, 16f / 9f, ScreenHeight);

    /// <summary>The world size of one pixel at a point's depth.</summary>
    static float PixelAt(Vector3 p) => 2f * p.Z * MathF.Tan(30f * ScalarMath.Deg2Rad) / ScreenHeight;

    /// <summary>
    /// The place is given through Points and the object itself is not moved, so one lamp can carry
    /// several points, as the allocation test uses.
    /// </summary>
    static GlowPoints Lamp(Vector3 at, float size = 2f, float min = 3f, float max = 40f)
    {
        var glow = new GameObject("Lamp").AddComponent<GlowPoints>();
        glow.Points = [at];
        glow.Size = size;
        glow.MinPixels = min;
        glow.MaxPixels = max;
        return glow;
    }

    static GlowStreak Round(Vector3 from, Vector3 to)
    {
        var go = new GameObject("Round");
        go.Transform.SetPositionAndRotation(from, RotationMath.LookRotation(to - from));
        var streak = go.AddComponent<GlowStreak>();
        streak.Length = 20f;
        streak.WidthPixels = 4f;
        streak.HeadPixels = 8f;
        // Moved only after the streak was added at the starting point, so that it has a flown
        // distance behind it; without this step there would be no tail to measure.
        go.Transform.Position = to;
        return streak;
    }

    [Theory]
    // A 2 m lamp: drawn true to size between the limits, held at 40 px close by and at 3 px far off.
    [InlineData(10f, 40f)]
    [InlineData(100f, 12.47f)]
    [InlineData(300f, 4.16f)]
    [InlineData(2000f, 3f)]
    public void A_lamp_glow_keeps_its_size_within_the_pixel_range_at_any_distance(float distance, float pixels)
    {
        Lamp(new Vector3(0f, 0f, distance));
        Build();
        var quad = Assert.Single(list.Quads.ToArray());
        var centre = (quad.P0 + quad.P2) * 0.5f;
        // Measured at the quad's own depth, because it sits nearer than the lamp. At 100 m a pixel
        // covers 2 * 100 * tan 30 / 720 = 0.160 m, so 2 m gives 12.47 pixels; at 10 m the same sum
        // gives about 125, which the maximum cuts to 40.
        Assert.Equal(pixels, Vector3.Distance(quad.P0, quad.P1) / PixelAt(centre), 1);
        Assert.Equal(pixels, Vector3.Distance(quad.P1, quad.P2) / PixelAt(centre), 1);
        // Pulled toward the eye, so the ground under a lamp does not cut its halo in half.
        Assert.True(centre.Z < distance);
    }

    [Fact]
    public void Glows_behind_the_camera_outside_the_view_hidden_or_dark_are_left_out()
    {
        Lamp(new Vector3(0f, 0f, 20f));
        Lamp(new Vector3(0f, 0f, -20f));
        Lamp(new Vector3(500f, 0f, 20f));
        Lamp(new Vector3(0f, 0f, 30f)).Enabled = false;
        Lamp(new Vector3(0f, 0f, 40f)).GameObject.SetActive(false);
        Lamp(new Vector3(0f, 0f, 50f)).Brightness = 0f;
        EngineObject.Destroy(Lamp(new Vector3(0f, 0f, 60f)).GameObject);
        test.RunFrames(1);
        Build();
        var quad = Assert.Single(list.Quads.ToArray());
        // The depth tells which lamp survived: the enabled one at 20 m, pulled slightly toward the
        // eye, and not one of those at 30 to 60 m.
        Assert.InRange((quad.P0.Z + quad.P2.Z) * 0.5f, 19f, 20f);
    }

    [Fact]
    public void A_blinking_glow_comes_back_when_lit_again_and_its_colour_carries_light_and_cover()
    {
        var lamp = Lamp(new Vector3(0f, 0f, 20f));
        lamp.Color = new Color(1f, 0.5f, 0f, 0.5f);
        lamp.Cover = 0.6f;
        lamp.Brightness = 0f;
        Build();
        Assert.Equal(0, list.Count);
        lamp.Brightness = 1f;
        Build();
        var quad = Assert.Single(list.Quads.ToArray());
        // Alpha 0.5 scales the light, so red 1 becomes 0.5 and green 0.5 becomes 0.25; the quad's
        // alpha is that 0.5 times the cover of 0.6, which is 0.3.
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.3f), quad.Head);
    }

    [Fact]
    public void A_lamp_shines_only_with_the_scenes_local_lights_and_a_strobe_only_during_its_flashes()
    {
        var settings = RenderSettings.Of(test.World.ActiveScene);
        var lamp = Lamp(new Vector3(0f, 0f, 20f));
        lamp.WithLocalLights = true;
        Build();
        Assert.Equal(0, list.Count);
        settings.LocalLights = true;
        Build();
        Assert.Equal(1, list.Count);

        // A flash of 0.1 s every second: over two seconds about 12 of 120 frames.
        lamp.BlinkPeriod = 1f;
        lamp.FlashTime = 0.1f;
        int lit = 0;
        for (int i = 0; i < 120; i++)
        {
            test.RunFrames(1);
            Build();
            // With a single one-point lamp in the scene Count is 0 or 1, so the sum is the number
            // of lit frames.
            lit += list.Count;
        }
        Assert.InRange(lit, 10, 14);
    }

    [Fact]
    public void Fog_dims_a_far_glow_but_less_than_it_hides_a_surface()
    {
        var settings = RenderSettings.Of(test.World.ActiveScene);
        settings.FogEnabled = true;
        settings.FogDensity = 0.003f;
        // Asking DrawList for the distance keeps the far lamp at the edge of what fog hides if the
        // density above is changed.
        float far = DrawList.FogHidesBeyond(settings);
        Lamp(new Vector3(0f, 0f, 10f));
        Lamp(new Vector3(0f, 0f, far));
        Build();
        var quads = list.Quads.ToArray();
        Assert.Equal(2, quads.Length);
        Assert.True(quads[0].Head.R > 0.9f);
        // Where a surface keeps under 0.4 % of its colour, a lamp keeps a good share of its light.
        Assert.InRange(quads[1].Head.R, 0.2f, 0.9f);
    }

    [Fact]
    public void A_streak_is_as_wide_in_pixels_at_both_ends_and_reaches_back_only_as_far_as_it_has_flown()
    {
        // Crossing the view 40 m ahead; it has flown 10 m of its 20.
        var streak = Round(new Vector3(-10f, 0f, 40f), new Vector3(-4f, 0f, 48f));
        Build();
        var quads = list.Quads.ToArray();
        Assert.Equal(2, quads.Length);
        var disc = Assert.Single(quads, q => !q.Streak);
        var ribbon = Assert.Single(quads, q => q.Streak);
        var head = (ribbon.P0 + ribbon.P1) * 0.5f;
        var tail = (ribbon.P2 + ribbon.P3) * 0.5f;
        Assert.Equal(Vector3.Distance(streak.Origin, streak.Transform.Position), Vector3.Distance(head, tail), 3);
        Assert.Equal(4f, Vector3.Distance(ribbon.P0, ribbon.P1) / PixelAt(head), 2);
        // The ends lie at different depths, so equal pixels mean unequal widths in the world: 4
        // pixels are about 0.31 m at a depth of 48 and 0.26 m at 40.
        Assert.Equal(4f, Vector3.Distance(ribbon.P2, ribbon.P3) / PixelAt(tail), 2);
        Assert.Equal(8f, Vector3.Distance(disc.P0, disc.P1) / PixelAt((disc.P0 + disc.P2) * 0.5f), 1);
        Assert.True(ribbon.Tail.R < ribbon.Head.R);

        // Flown on: the streak is its full length behind the head.
        streak.Transform.Position = new Vector3(30f, 0f, 100f);
        Build();
        ribbon = Assert.Single(list.Quads.ToArray(), q => q.Streak);
        // The head is now about 72 m from where it started, more than the Length of 20, so Length
        // sets the limit.
        Assert.Equal(20f, Vector3.Distance((ribbon.P0 + ribbon.P1) * 0.5f, (ribbon.P2 + ribbon.P3) * 0.5f), 3);
    }

    [Fact]
    public void A_streak_passing_the_camera_is_cut_at_the_near_plane_and_one_seen_end_on_is_its_head_alone()
    {
        // It has flown 35 m, so a full 20 m tail would end at z = -15, behind the camera.
        var passing = Round(new Vector3(1f, 0f, -30f), new Vector3(1f, 0f, 5f));
        Build();
        var ribbon = Assert.Single(list.Quads.ToArray(), q => q.Streak);
        foreach (var corner in new[] { ribbon.P0, ribbon.P1, ribbon.P2, ribbon.P3 }) Assert.True(corner.Z >= camera.Near - 1e-3f);

        EngineObject.Destroy(passing.GameObject);
        test.RunFrames(1);
        // Flies straight along the line of sight, so the tail lies exactly behind the head and has
        // no length on screen.
        Round(new Vector3(0f, 0f, 10f), new Vector3(0f, 0f, 60f));
        Build();
        Assert.False(Assert.Single(list.Quads.ToArray()).Streak);
    }

    [Fact]
    public void A_steady_frame_of_many_glows_allocates_nothing()
    {
        for (int i = 0; i < 300; i++)
        {
            var lamp = Lamp(new Vector3(i % 20 - 10f, 0f, 20f + i));
            lamp.Points = [lamp.Points[0], lamp.Points[0] + Vector3.UnitY];
        }
        // The climb from -2 to 0 keeps even the streak at x = 0 from being seen end on, which
        // would cost it its ribbon.
        for (int i = 0; i < 50; i++) Round(new Vector3(i - 25f, -2f, 10f), new Vector3(i - 25f, 0f, 80f));
        Build();
        Build();
        // 300 lamps of two points give 600 quads, and 50 streaks add a ribbon and a disc apiece,
        // another 100.
        Assert.Equal(700, list.Count);
        Assert.Equal(0, SteadyAllocations.Of(Build, 20));
    }
}
