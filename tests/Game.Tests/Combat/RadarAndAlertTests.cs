/*
 * Checks what the player's combat display draws: radar blips, edge arrows for unseen enemies, the
 * hit marker and the missile warning. Build makes a world with an equipped player plane at the
 * origin, a camera behind it and one enemy for each position given. Drawn runs a frame and returns
 * the texture commands that match a test, and CentreOf turns their rectangles into points to
 * compare. Tests move, turn or hit the objects between calls, so each Drawn shows the state left
 * by the lines before it.
 */
using System.Numerics;
using BrennicKit;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Ui;
using Game.Art;
using Game.Defs;
using Game.Kits.Weapons;
using Game.Scenes;

namespace Game.Tests.Combat;

public sealed class RadarAndAlertTests
{
    sealed class Sky
    {
        public GameObject Player = null!;
        public CombatRadar Radar = null!;
        public CombatAlerts Alerts = null!;
        public Camera Camera = null!;
        public List<GameObject> Enemies = new();
    }

    /// <summary>
    /// Enemies are stored in the order of the positions passed, which is how tests address them by
    /// index. The camera isn't a child of the plane, so turning the player turns the radar but
    /// leaves the view as it was.
    /// </summary>
    static (CombatFixture Fixture, Sky Sky) Build(params Vector3[] enemies)
    {
        var sky = new Sky();
        var fixture = new CombatFixture(() =>
        {
            // Refreshing the target lists every frame lets moved or added enemies show up in the
            // next Drawn.
            new GameObject("AIManager").AddComponent<AIManager>().RefreshFrames = 1;
            new GameObject("GameManager").AddComponent<GameManager>();
            var (plane, _, _) = CombatFixture.Plane("PlayerPlane", Vector3.Zero, "Player");
            plane.AddComponent<PlayerManager>();
            CombatHud.EquipPlayer(plane, null);
            sky.Player = plane;
            sky.Radar = plane.GetComponent<CombatRadar>()!;
            sky.Alerts = plane.GetComponent<CombatAlerts>()!;
            var view = new GameObject("FlightCamera");
            view.Transform.Position = new Vector3(0f, 2f, -12f);
            sky.Camera = view.AddComponent<Camera>();
            foreach (var place in enemies)
            {
                var (enemy, flight, _) = CombatFixture.Plane("Enemy" + sky.Enemies.Count, place);
                // Enough health that the hits of 5 points in these tests leave the enemy alive.
                flight.HP = 100;
                sky.Enemies.Add(enemy);
            }
        });
        // The target finder answers nothing to the first request for a tag, so a single frame
        // would not be enough for the display to know its enemies.
        fixture.Game.RunFrames(2);
        return (fixture, sky);
    }

    /// <summary>
    /// Takes a test on the texture instead of a name, because the arrows are a set of textures of
    /// which any may be drawn.
    /// </summary>
    static List<GuiCommand> Drawn(CombatFixture fixture, Func<Texture2D, bool> which)
    {
        fixture.Game.RunFrames(1);
        return EventSystem.Current!.Gui.Commands.Where(c => c.Kind == GuiCommandKind.Texture && which(c.Texture!)).ToList();
    }

    static Vector2 CentreOf(GuiCommand c) => new(c.Rect.X + c.Rect.Width / 2, c.Rect.Y + c.Rect.Height / 2);

    [Fact]
    public void The_radar_turns_with_the_plane_so_ahead_is_up_and_right_is_right()
    {
        var (fixture, sky) = Build(new Vector3(0f, 50f, 750f), new Vector3(750f, 0f, 0f));
        var blip = CombatMarks.Blip();
        var disc = Assert.Single(Drawn(fixture, t => t == CombatMarks.RadarDisc()));
        var centre = CentreOf(disc);
        var blips = Drawn(fixture, t => t == blip).Select(CentreOf).ToList();
        Assert.Equal(2, blips.Count);
        // 750 units show as 40 pixels, or 18.75 units a pixel. GUI Y grows downwards, so ahead
        // means 40 less than the disc's centre. The order of the blips is left open, and a pixel
        // of error is allowed.
        Assert.Contains(blips, b => MathF.Abs(b.X - centre.X) < 1f && MathF.Abs(b.Y - (centre.Y - 40f)) < 1f);
        Assert.Contains(blips, b => MathF.Abs(b.X - (centre.X + 40f)) < 1f && MathF.Abs(b.Y - centre.Y) < 1f);

        // Heading east: the enemy to the east is now ahead (up), the one to the north on the left.
        sky.Player.Transform.Rotation = RotationMath.Euler(0f, 90f, 0f);
        blips = Drawn(fixture, t => t == blip).Select(CentreOf).ToList();
        Assert.Contains(blips, b => MathF.Abs(b.X - centre.X) < 1f && MathF.Abs(b.Y - (centre.Y - 40f)) < 1f);
        Assert.Contains(blips, b => MathF.Abs(b.X - (centre.X - 40f)) < 1f && MathF.Abs(b.Y - centre.Y) < 1f);

        // Beyond the radar's range: no blip.
        sky.Enemies[0].Transform.Position = new Vector3(0f, 0f, 1600f);
        // The blip that remains belongs to the second enemy, still 750 units away.
        Assert.Single(Drawn(fixture, t => t == blip));
    }

    [Fact]
    public void Enemies_the_camera_cannot_see_get_edge_arrows_toward_them_the_nearest_six_only()
    {
        var (fixture, sky) = Build(new Vector3(0f, 0f, 400f), new Vector3(0f, 0f, -300f));
        var arrows = CombatMarks.EdgeArrows();
        // Ahead in view: marked by the indicator, no arrow. Behind: an arrow at the bottom edge, pointing down.
        var drawn = Drawn(fixture, t => Array.IndexOf(arrows, t) >= 0);
        var arrow = Assert.Single(drawn);
        // In this set index 6 points down and index 0 points right.
        Assert.Same(arrows[6], arrow.Texture);
        Assert.True(CentreOf(arrow).Y > Screen.Height - 60f);

        // Off to the right: an arrow at the right edge pointing right.
        sky.Enemies[1].Transform.Position = new Vector3(600f, 0f, 10f);
        // Seen from the camera at z = -12 the enemy is 600 to the right and 22 ahead, about 88
        // degrees off the view's axis and so out of sight.
        arrow = Assert.Single(Drawn(fixture, t => Array.IndexOf(arrows, t) >= 0));
        Assert.Same(arrows[0], arrow.Texture);
        Assert.True(CentreOf(arrow).X > Screen.Width - 60f);

        // These eight join the enemy on the right, making nine out of view, and the display stops
        // at six arrows.
        for (int i = 0; i < 8; i++)
        {
            var (extra, _, _) = CombatFixture.Plane("Behind" + i, new Vector3(i * 10f, 0f, -200f - i * 50f));
        }
        Assert.Equal(6, Drawn(fixture, t => Array.IndexOf(arrows, t) >= 0).Count);
    }

    [Fact]
    public void A_hit_by_the_player_shows_the_hit_marker_and_a_hit_by_anyone_else_does_not()
    {
        var (fixture, sky) = Build(new Vector3(0f, 0f, 300f));
        var marker = CombatMarks.HitMarker();
        Assert.Empty(Drawn(fixture, t => t == marker));
        // The second argument names who fired. The damage is the same in both hits, so the shooter
        // alone decides whether the marker shows.
        sky.Enemies[0].GetComponent<FlightSystem>()!.TakeHit(5, new GameObject("SomeoneElse"));
        Assert.Empty(Drawn(fixture, t => t == marker));
        sky.Enemies[0].GetComponent<FlightSystem>()!.TakeHit(5, sky.Player);
        Assert.Single(Drawn(fixture, t => t == marker));
    }

    [Fact]
    public void A_missile_chasing_the_player_raises_the_warning_with_its_distance()
    {
        WeaponController? launcher = null;
        var (fixture, sky) = Build();
        // The missile's seeker looks for colliders: the player's plane gets one.
        sky.Player.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector3(8f, 2f, 8f);
        // The shooter starts 250 units behind the player and both keep their default heading along
        // +Z, so the player is straight ahead of it.
        var (shooter, _, _) = CombatFixture.Plane("Shooter", new Vector3(0f, 0f, -250f));
        var pool = ObjectPool.For(fixture.Game.World.ActiveScene);
        // The template is tagged before the launch so that the missile made from it carries the
        // tag by which it is looked up below.
        Round.TemplateFor(pool, WeaponCatalog.Missile).Tag = CombatPlanes.MissileTag;
        launcher = WeaponMounts.Equip(shooter, WeaponCatalog.Missile);
        fixture.Game.RunFrames(2);
        // The launcher is already mounted here, so carrying a missile is not enough to raise the
        // warning.
        Assert.False(sky.Alerts.MissileWarning);
        launcher.LaunchWeapon(1);
        fixture.Game.RunFrames(3);
        var missiles = fixture.Tagged(CombatPlanes.MissileTag);
        Assert.True(missiles.Length > 0, "no missile in the air");
        var round = missiles[0].GetComponent<Round>()!;
        // Checked before the wait, so that a seeker without a target is reported as such and not
        // as a missing warning.
        Assert.True(round.Target != null, $"the missile chases nothing; it is at {round.Position}, player at {sky.Player.Transform.Position}");
        fixture.RunUntil(() => sky.Alerts.MissileWarning, 60);
        // The warning may have been raised after that frame's display was drawn, so one more frame
        // puts the text on screen.
        fixture.Game.RunFrames(1);
        Assert.Contains(EventSystem.Current!.Gui.Commands, c => c.Text == "MISSILE");
        Assert.Contains(EventSystem.Current!.Gui.Commands, c => c.Text is { } t && t.EndsWith(" m", StringComparison.Ordinal));
    }
}
