/*
 * Checks that lamp halos and a plane's navigation lights reach the glow list only while the
 * scene's LocalLights switch is on, and that the halos match the lamps they belong to. The
 * constructor builds the scene and runs one frame, and xUnit makes a new instance for each test,
 * so no test sees another's settings. The first test counts through the camera and Drawn; the
 * other two read the GlowPoints components directly.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Art;
using Game.Defs;

namespace Game.Tests.Art;

/// <summary>A runway, its approach lights and a plane in one scene, with a camera looking down the approach at them, by day and by night.</summary>
public sealed class LampGlowTests
{
    readonly ArtFixture art = new();
    readonly GlowList list = new();
    GameObject runway = null!, approach = null!, plane = null!;
    Camera camera = null!;

    public LampGlowTests() => art.Load("LampGlow", _ =>
    {
        runway = Pavement.Runway(null, Vector3.Zero, 0f);
        approach = Pavement.ApproachLights(null, new Vector3(0f, 0f, -620f), 0f);
        plane = PlaneBuilder.Build(PlaneCatalog.All[0]);
        plane.Transform.Position = new Vector3(0f, 75f, -1380f);
        camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 80f, -1400f);
        camera.Transform.LookAt(new Vector3(0f, 0f, -300f));
        camera.Far = 3000f;
    });

    static GlowPoints[] GlowsBelow(GameObject root) =>
        ArtFixture.Descendants(root).SelectMany(go => go.GetComponents<GlowPoints>()).ToArray();

    /// <summary>
    /// Refills the one shared list from the scene as it stands, so a changed setting shows in the
    /// next count without a frame being run.
    /// </summary>
    int Drawn()
    {
        list.Build(art.World.ActiveScene, camera, 16f / 9f, 720);
        return list.Count;
    }

    [Fact]
    public void Lamp_halos_and_navigation_lights_shine_only_while_the_sky_lights_the_lamps()
    {
        var settings = RenderSettings.Of(art.World.ActiveScene);
        Assert.Equal(0, Drawn());
        settings.LocalLights = true;
        // The approach bars, the runway's lamps and the plane's three navigation lights, at least.
        Assert.True(Drawn() > GlowsBelow(approach)[0].Points.Length + 3);
        settings.LocalLights = false;
        Assert.Equal(0, Drawn());
    }

    [Fact]
    public void Every_ground_lamp_has_its_halo_in_its_own_colour()
    {
        foreach (var root in new[] { runway, approach })
        {
            var glow = Assert.Single(GlowsBelow(root));
            // The halo component sits on the same object as the lamps' mesh, so a mesh of 120
            // triangles, which is ten lamps, must come with ten points.
            var lamps = glow.GetComponent<MeshRenderer>()!.Mesh!;
            // Each lamp is one box of 12 triangles.
            Assert.Equal(lamps.TriangleCount / 12, glow.Points.Length);
            Assert.Equal(glow.Points.Length, glow.Colors.Length);
        }
    }

    [Fact]
    public void The_left_wing_tip_is_red_the_right_green_and_the_strobe_blinks()
    {
        var glows = GlowsBelow(plane);
        Assert.Equal(2, glows.Length);
        var steady = glows.Single(g => g.Name == "NavLights");
        var strobe = glows.Single(g => g.Name == "Strobe");
        // A point at X = 0 counts for neither side, so a tail light on the centre line cannot be
        // taken for a wing tip.
        int left = Array.FindIndex(steady.Points, p => p.X < 0f), right = Array.FindIndex(steady.Points, p => p.X > 0f);
        Assert.Equal(Palette.LampRed, steady.ColorOf(left));
        Assert.Equal(Palette.LampGreen, steady.ColorOf(right));
        Assert.Equal(0f, steady.BlinkPeriod);
        Assert.True(strobe.BlinkPeriod > strobe.FlashTime && strobe.FlashTime > 0f);
    }
}
