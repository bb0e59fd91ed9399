/*
 * Checks how GlowPoints components follow the scene's LocalLights switch over running frames, and
 * how the strobe differs from the steady lights. Each test starts from a newly built scene that
 * has run one frame with the switch untouched. The tests find the components with GlowsBelow, set
 * the switch, run frames so that the components can react, and then read Enabled or Brightness.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Art;
using Game.Defs;

namespace Game.Tests.Art;

/// <summary>A runway, its approach lights and a plane in one scene, seen by day and by night.</summary>
public sealed class NightGlowTests
{
    readonly ArtFixture art = new();
    GameObject runway = null!, approach = null!, plane = null!;

    public NightGlowTests() => art.Load("NightGlow", _ =>
    {
        runway = Pavement.Runway(null, Vector3.Zero, 0f);
        approach = Pavement.ApproachLights(null, new Vector3(0f, 0f, -620f), 0f);
        plane = PlaneBuilder.Build(PlaneCatalog.All[0]);
    });

    static GlowPoints[] GlowsBelow(GameObject root) =>
        ArtFixture.Descendants(root).SelectMany(go => go.GetComponents<GlowPoints>()).ToArray();

    [Fact]
    public void Lamp_halos_and_navigation_lights_shine_only_while_the_sky_lights_the_lamps()
    {
        // Gathered once, so the very same components are followed from off to on and back to off.
        var all = new[] { runway, approach, plane }.SelectMany(GlowsBelow).ToArray();
        Assert.NotEmpty(GlowsBelow(runway));
        Assert.NotEmpty(GlowsBelow(approach));
        Assert.Equal(2, GlowsBelow(plane).Length);
        Assert.All(all, g => Assert.False(g.Enabled));

        RenderSettings.Of(art.World.ActiveScene).LocalLights = true;
        // Enabled is expected to follow the switch only after a frame has run, so a frame must
        // come between setting it and checking.
        art.RunFrames(1);
        Assert.All(all, g => Assert.True(g.Enabled));

        RenderSettings.Of(art.World.ActiveScene).LocalLights = false;
        art.RunFrames(1);
        Assert.All(all, g => Assert.False(g.Enabled));
    }

    [Fact]
    public void Every_ground_lamp_has_its_halo_in_its_own_colour()
    {
        foreach (var root in new[] { runway, approach })
        {
            var glow = Assert.Single(GlowsBelow(root));
            var lamps = glow.GetComponent<MeshRenderer>()!.Mesh!;
            // Each lamp is one box of 12 triangles.
            Assert.Equal(lamps.TriangleCount / 12, glow.Points.Length);
            Assert.Equal(glow.Points.Length, glow.Colors.Length);
        }
    }

    [Fact]
    public void At_night_the_wing_tips_are_red_and_green_and_the_strobe_flashes_briefly_each_period()
    {
        RenderSettings.Of(art.World.ActiveScene).LocalLights = true;
        var glows = GlowsBelow(plane);
        var steady = glows.Single(g => g.Name == "NavLights");
        var strobe = glows.Single(g => g.Name == "Strobe");
        int left = Array.FindIndex(steady.Points, p => p.X < 0f), right = Array.FindIndex(steady.Points, p => p.X > 0f);
        Assert.Equal(Palette.LampRed, steady.ColorOf(left));
        Assert.Equal(Palette.LampGreen, steady.ColorOf(right));

        // 180 frames at 60 a second make three seconds, and lit counts those in which the strobe
        // shows at all. Between 4 and 20 lit frames over two flashes is 2 to 10 frames a flash on
        // average, so a strobe stuck on (180) or off (0) fails.
        int lit = 0, frames = 180;
        for (int i = 0; i < frames; i++)
        {
            art.RunFrames(1);
            Assert.Equal(1f, steady.Brightness);
            if (strobe.Brightness > 0f) lit++;
        }
        // Three seconds: two flashes of a few frames each, dark in between.
        Assert.InRange(lit, 4, 20);
    }
}
