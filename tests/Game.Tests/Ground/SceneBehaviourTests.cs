/*
 * Checks several small scene behaviours, each in a GroundScene holding only the objects it needs.
 * Tests run a fixed number of frames, 60 to a second of game time, and compare yaw, position or
 * active state with worked-out values. The three walker tests share the Walker builder, which
 * takes an extra step for adding an obstacle or a trigger to the same path.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Ground;
using static Game.Tests.Ground.GroundScene;

namespace Game.Tests.Ground;

/// <summary>Spinners, the pointer that faces the target, tooltips and the walking staff.</summary>
public class SceneBehaviourTests
{
    static float Yaw(GroundScene s, string name) => s.Any(name).Transform.EulerAngles.Y;

    [Fact]
    public void Rotate_turns_in_game_time_and_rotater2_turns_a_degree_a_frame_paused_or_not()
    {
        var s = new GroundScene(() =>
        {
            var timed = Named("Timed").AddComponent<rotate>();
            timed.rotat = new Vector3(0f, 1f, 0f);
            timed.rotationSpeed = 90f;
            Named("PerFrame").AddComponent<rotater2>();
        });
        // The starting yaws are read, not taken as zero, because loading the scene may already
        // have turned the objects.
        float timed0 = Yaw(s, "Timed"), frame0 = Yaw(s, "PerFrame");
        s.Game.RunFrames(60);
        Assert.Equal((timed0 + 90f) % 360f, Yaw(s, "Timed"), 1f);
        // The turn is one degree a frame downwards: 60 frames give -60, which is 300 on the
        // circle.
        Assert.Equal((frame0 + 300f) % 360f, Yaw(s, "PerFrame"), 0.1f);

        Time.TimeScale = 0f;
        timed0 = Yaw(s, "Timed");
        s.Game.RunFrames(30);
        Assert.Equal(timed0, Yaw(s, "Timed"), 0.01f);
        // frame0 still dates from before the first run, so this counts 60 + 30 = 90 frames: -90,
        // or 270. The paused frames turned it too.
        Assert.Equal((frame0 + 270f) % 360f, Yaw(s, "PerFrame"), 0.1f);
    }

    [Fact]
    public void LookAt_follows_whatever_is_tagged_target_and_keeps_its_turn_when_it_goes()
    {
        var s = new GroundScene(() =>
        {
            Named("Pointer").AddComponent<LookAt>();
            Named("Next", new Vector3(10f, 0f, 0f)).Tag = LookAt.TargetTag;
        });
        // Yaw is measured from +Z towards +X, so a target on +X gives 90 and one on -Z gives 180.
        Assert.Equal(90f, Yaw(s, "Pointer"), 0.1f);
        s.Any("Next").Transform.Position = new Vector3(0f, 0f, -10f);
        s.Game.RunFrames(1);
        Assert.Equal(180f, Yaw(s, "Pointer"), 0.1f);

        s.Any("Next").SetActive(false);
        s.Game.RunFrames(5);
        Assert.Equal(180f, Yaw(s, "Pointer"), 0.1f);
        Assert.Null(s.Get<LookAt>("Pointer").checkpoint);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_tooltip_hides_itself_on_start_unless_told_not_to(bool disable, bool shown)
    {
        // The tip hides during the scene load inside the constructor, so no further frames are
        // needed before the check.
        var s = new GroundScene(() => Named("Tip").AddComponent<ToolTip>().m_disableOnStart = disable);
        Assert.Equal(shown, s.Any("Tip").ActiveSelf);
    }

    /// <summary>A walker at the origin with three way points round a square, an optional obstacle and an optional walk-off trigger.</summary>
    static GroundScene Walker(Action? extra = null) => new(() =>
    {
        // The points are children of Path, created in the order they are to be walked. With the
        // walker's start at the origin they form a 4 m square.
        var path = Named("Path");
        Named("P0", new Vector3(0f, 0f, 4f), path);
        Named("P1", new Vector3(4f, 0f, 4f), path);
        Named("P2", new Vector3(4f, 0f, 0f), path);
        var walker = Named("Walker");
        walker.Tag = CharterScript.WalkerTag;
        walker.AddComponent<Rigidbody>().IsKinematic = true;
        walker.AddComponent<SphereCollider>().Radius = 0.3f;
        var script = walker.AddComponent<CharterScript>();
        script.speed = 2f;
        script.pathsGiven = path;
        // Raises the walker's forward look to 1 m, the height at which the obstacle test centres
        // its box.
        script.frontoffSets = new Vector3(0f, 1f, 0f);
        extra?.Invoke();
    });

    [Fact]
    public void A_walker_walks_its_three_points_in_turn_and_then_back_to_the_first()
    {
        var s = Walker();
        var walker = s.Get<CharterScript>("Walker");
        Assert.Equal(3, walker.Targets.Length);
        var visits = new List<int>();
        // At 2 m/s the six visits take about 13 s, counting the 5.7 m diagonal from P2 back to P0,
        // so 18 s leaves room.
        for (int frame = 0; frame < 60 * 18; frame++)
        {
            s.Game.RunFrames(1);
            var at = s.Any("Walker").Transform.Position;
            for (int i = 0; i < 3; i++)
                if (Vector3.Distance(at, s.Any("P" + i).Transform.Position) < 0.1f && (visits.Count == 0 || visits[^1] != i)) visits.Add(i);
        }
        Assert.Equal([0, 1, 2, 0, 1, 2], visits.Take(6));
        Assert.Equal(0f, s.Any("Walker").Transform.Position.Y, 0.001f);
    }

    [Fact]
    public void A_walker_waits_while_the_obstacle_is_the_first_thing_ahead_and_goes_on_when_it_leaves()
    {
        var s = Walker(() => Solid(CharterScript.Obstacle, new Vector3(0f, 1f, 3f), 1f));
        s.Game.RunFrames(60);
        // Exact equality: the obstacle is in view from the start, so the walker must not take even
        // one step.
        Assert.Equal(Vector3.Zero, s.Any("Walker").Transform.Position);
        Assert.False(s.Get<CharterScript>("Walker").IsWalking);

        s.Any(CharterScript.Obstacle).SetActive(false);
        s.Game.RunFrames(30);
        Assert.True(s.Any("Walker").Transform.Position.Z > 0.5f);
    }

    [Fact]
    public void A_walk_off_trigger_stops_a_walker_for_good()
    {
        var s = Walker(() => Trigger("WalkOff", new Vector3(0f, 0f, 2f), 1f).AddComponent<WalkOff>());
        s.Game.RunFrames(120);
        var stopped = s.Any("Walker").Transform.Position;
        // The trigger spans Z 1.5 to 2.5 and the walker's sphere has a radius of 0.3, so they
        // first touch at Z 1.2. Unstopped, it would reach P0 at Z 4 in these two seconds.
        Assert.InRange(stopped.Z, 1.2f, 2.2f);
        Assert.False(s.Get<CharterScript>("Walker").Enabled);

        // Unlike the obstacle, removing the trigger must not set the walker going again, since its
        // script stays disabled.
        s.Any("WalkOff").SetActive(false);
        s.Game.RunFrames(120);
        Assert.Equal(stopped, s.Any("Walker").Transform.Position);
    }
}
