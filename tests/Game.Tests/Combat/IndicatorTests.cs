/*
 * Checks the indicator that draws a crosshair and target marks over the flight view. Build sets up
 * a small world with a player plane at the origin, two switched-off cockpit cameras under it, a
 * chase camera ten units behind and one enemy ahead. A test then changes that world and calls
 * Drawn, which runs a frame and returns the texture commands carrying a given name. Expected
 * rectangles are worked out by hand or from the chase camera's projection, so they depend on the
 * screen size, which is shared static state.
 */
using System.Numerics;
using BrennicKit;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Ui;

namespace Game.Tests.Combat;

public sealed class IndicatorTests
{
    /// <summary>
    /// The names differ because Drawn tells textures apart by name. The 33-pixel crosshair gives
    /// the halving test an odd size, and the 20-pixel mark has an exact half of 10.
    /// </summary>
    static readonly Texture2D Cross32 = new("Cross32", 32, 32), Cross33 = new("Cross33", 33, 33), Cockpit = new("CrossIn", 16, 16), Mark = new("Mark", 20, 20);

    sealed class Scene
    {
        public Indicator Indicator = null!;
        public Camera Chase = null!, CockpitA = null!, CockpitB = null!;
        public GameObject Target = null!;
    }

    /// <summary>
    /// The callback fills the scene object while the fixture builds the world, so its fields can be
    /// used once Build returns. CockpitA is added before CockpitB, an order the cockpit test relies
    /// on: the first of the two is the primary camera.
    /// </summary>
    static (CombatFixture Fixture, Scene Scene) Build()
    {
        var scene = new Scene();
        var fixture = new CombatFixture(() =>
        {
            var plane = new GameObject("PlayerPlane") { Tag = "Player" };
            var cockpitA = new GameObject("CockpitA");
            cockpitA.Transform.SetParent(plane.Transform, worldPositionStays: false);
            scene.CockpitA = cockpitA.AddComponent<Camera>();
            scene.CockpitA.Enabled = false;
            var cockpitB = new GameObject("CockpitB");
            cockpitB.Transform.SetParent(plane.Transform, worldPositionStays: false);
            scene.CockpitB = cockpitB.AddComponent<Camera>();
            scene.CockpitB.Enabled = false;
            scene.Indicator = plane.AddComponent<Indicator>();
            scene.Indicator.TargetTag = new[] { "Enemy" };
            scene.Indicator.NavTexture = new Texture2D?[] { Mark };
            scene.Indicator.Crosshair = Cross32;
            scene.Indicator.Crosshair_in = Cockpit;

            var chase = new GameObject("FlightCamera") { Tag = Camera.MainCameraTag };
            chase.Transform.Position = new Vector3(0f, 0f, -10f);
            scene.Chase = chase.AddComponent<Camera>();
            scene.Target = new GameObject("Enemy1") { Tag = "Enemy" };
            scene.Target.Transform.Position = new Vector3(0f, 0f, 500f);
        });
        return (fixture, scene);
    }

    /// <summary>
    /// Runs a frame before reading, so a change made just before the call is already in the result.
    /// Each call therefore also moves the world on by one frame.
    /// </summary>
    static List<GuiCommand> Drawn(CombatFixture fixture, string texture)
    {
        fixture.Game.RunFrames(1);
        return EventSystem.Current!.Gui.Commands.Where(c => c.Kind == GuiCommandKind.Texture && c.Texture!.Name == texture).ToList();
    }

    /// <summary>
    /// For 1080 and 32 the left edge is 540 - 16 = 524. For 1081 and 33 the whole halves are again
    /// 540 and 16, so the result stays 524. Rounding just one of the two would leave half a pixel,
    /// such as 540.5 - 16 = 524.5.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 32, 524, 944)]
    [InlineData(1081, 1921, 33, 524, 944)]
    public void The_crosshair_halves_screen_and_texture_in_whole_pixels(int width, int height, int size, float left, float top)
    {
        var (fixture, scene) = Build();
        Screen.SetSize(width, height);
        try
        {
            scene.Indicator.Crosshair = size == 32 ? Cross32 : Cross33;
            var cross = Assert.Single(Drawn(fixture, scene.Indicator.Crosshair.Name));
            Assert.Equal(new Rect(left, top, size, size), cross.Rect);
            Assert.Equal(0.7f, cross.Tint.A, 4);

            // The offset is added after the halving and isn't rounded: 524 + 3.5 gives 527.5. A
            // negative Y moves the crosshair up.
            scene.Indicator.CrosshairOffset = new Vector2(3.5f, -2f);
            cross = Assert.Single(Drawn(fixture, scene.Indicator.Crosshair.Name));
            Assert.Equal(new Rect(left + 3.5f, top - 2f, size, size), cross.Rect);
        }
        finally
        {
            // The screen size is static and would otherwise carry over into later tests.
            Screen.SetSize(1280, 720);
        }
    }

    [Fact]
    public void The_cockpit_crosshair_shows_only_while_the_primary_cockpit_camera_is_on()
    {
        var (fixture, scene) = Build();
        Assert.Equal(new Camera?[] { scene.CockpitA, scene.CockpitB }, scene.Indicator.CockpitCamera);
        // The second cockpit camera alone must not change the mode, so the outside crosshair
        // stays.
        scene.CockpitB.Enabled = true;
        Assert.Single(Drawn(fixture, Cross32.Name));
        Assert.Equal(NavMode.Third, scene.Indicator.Mode);

        scene.CockpitA.Enabled = true;
        Assert.Single(Drawn(fixture, Cockpit.Name));
        Assert.Empty(Drawn(fixture, Cross32.Name));
        Assert.Equal(NavMode.Cockpit, scene.Indicator.Mode);

        scene.Indicator.Show = false;
        Assert.Empty(Drawn(fixture, Cockpit.Name));
        Assert.Empty(Drawn(fixture, Mark.Name));
    }

    /// <summary>
    /// The sight limit lies between 700 and 810, and 40 and 50 degrees fall on either side of the
    /// 45-degree limit. Each failing case breaks one limit and keeps within the other.
    /// </summary>
    [Theory]
    [InlineData(700f, 40f, true)]
    [InlineData(810f, 40f, false)]
    [InlineData(700f, 50f, false)]
    [InlineData(300f, 0f, true)]
    public void A_target_is_marked_within_sight_distance_and_45_degrees_of_the_nose(float distance, float offNose, bool marked)
    {
        var (fixture, scene) = Build();
        // The camera looks straight at the target, so only the plane's tests decide.
        float rad = offNose * MathF.PI / 180f;
        // The angle is measured from the plane's nose along +Z in the level plane. 700 units at 40
        // degrees puts the target at about (450, 0, 536).
        scene.Target.Transform.Position = new Vector3(MathF.Sin(rad), 0f, MathF.Cos(rad)) * distance;
        scene.Chase.Transform.Position = Vector3.Zero - new Vector3(0f, 0f, 0.01f);
        scene.Chase.Transform.LookAt(scene.Target.Transform.Position);
        Assert.Equal(marked ? 1 : 0, Drawn(fixture, Mark.Name).Count);
    }

    [Fact]
    public void The_mark_is_centred_on_the_projected_target_and_nothing_is_marked_behind_the_camera()
    {
        var (fixture, scene) = Build();
        scene.Target.Transform.Position = new Vector3(30f, 20f, 400f);
        var mark = Assert.Single(Drawn(fixture, Mark.Name));
        Vector3 screen = scene.Chase.WorldToScreenPoint(scene.Target.Transform.Position);
        // Screen points count Y upwards and GUI rectangles downwards, hence the flip. Subtracting
        // 10, half the mark's size, turns the centre into the top left corner.
        Assert.Equal(new Rect(screen.X - 10, Screen.Height - screen.Y - 10, 20, 20), mark.Rect);

        // A rear-view camera: the target lies ahead of the plane but behind the camera.
        scene.Chase.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Assert.Empty(Drawn(fixture, Mark.Name));
        // The crosshair shows that the indicator still draws, so the missing mark comes from the
        // camera's direction.
        Assert.Single(Drawn(fixture, Cross32.Name));
    }
}
