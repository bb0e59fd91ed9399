/*
 * Drives the AI pilot through its states, patrol, attack, turn and idle, in a bare scene where the
 * plane has no body and so stays where the test puts it. Build makes the scene and hands back its
 * pieces; Attack forces the pilot into an attack without waiting for a random pick. Each test then
 * runs frames and reads the pilot's state, the flight target and throttle it sets, and the
 * launches counted by its gun. Random choices are checked as counts over many frames, with a
 * margin.
 */
using System.Numerics;
using BrennicKit;
using Engine.Core;
using Engine.Physics;
using Engine.Platform;
using Engine.Tests.Platform;

namespace Game.Tests.Combat;

public sealed class AIPilotTests
{
    /// <summary>
    /// Filled in while the scene is being built, so it is complete once Build returns. Center stays
    /// null unless a centre position was given.
    /// </summary>
    sealed class Battle
    {
        public AIController Pilot = null!;
        public FlightSystem Flight = null!;
        public CountingWeapon Gun = null!;
        public GameObject Target = null!;
        public BattleCenter? Center;
    }

    /// <summary>A pilot at the origin facing +Z and one "Player" target, with the AI manager unless told otherwise.</summary>
    static (CombatFixture Fixture, Battle Battle) Build(Vector3 target, bool finder = true, Vector3? center = null, bool fixedFloor = false, Action? extra = null)
    {
        var battle = new Battle();
        var fixture = new CombatFixture(() =>
        {
            if (finder) new GameObject("AIManager").AddComponent<AIManager>();
            if (center is { } c)
            {
                var go = new GameObject("BattleCenter");
                go.Transform.Position = c;
                battle.Center = go.AddComponent<BattleCenter>();
                battle.Center.FixedFloor = fixedFloor;
            }
            var (plane, flight, gun) = CombatFixture.Plane("EnemyPlane", Vector3.Zero);
            battle.Pilot = plane.AddComponent<AIController>();
            battle.Pilot.TargetTag = new[] { "Player" };
            battle.Flight = flight;
            battle.Gun = gun;
            battle.Target = new GameObject("PlayerPlane") { Tag = "Player" };
            battle.Target.Transform.Position = target;
            // Runs inside the scene build, so what it adds is there before the pilot's first
            // frame.
            extra?.Invoke();
        });
        return (fixture, battle);
    }

    /// <summary>
    /// Stamps the state time with the present as well, which restarts the pilot's patience. Called
    /// before each frame, it holds the pilot at the start of an attack.
    /// </summary>
    static void Attack(Battle b)
    {
        b.Pilot.Target = b.Target;
        b.Pilot.AIstate = AIState.Attacking;
        b.Pilot.timestatetemp = Time.GameTime;
    }

    [Fact]
    public void A_pilot_picks_nothing_in_its_first_frame_and_a_target_in_about_one_frame_in_five_after()
    {
        var (fixture, b) = Build(new Vector3(0f, 0f, 350f));
        Assert.True(b.Flight.AutoPilot);
        Assert.Null(b.Pilot.Target);
        Assert.Equal(AIState.Patrol, b.Pilot.AIstate);

        int picks = 0;
        const int Frames = 2000;
        for (int i = 0; i < Frames; i++)
        {
            fixture.Game.RunFrames(1);
            if (b.Pilot.Target == null) continue;
            picks++;
            Assert.Equal(AIState.Attacking, b.Pilot.AIstate);
            Assert.True(b.Flight.FollowTarget);
            // Dropping the target makes the next frame a new draw; otherwise one pick would last
            // and be counted again in each later frame.
            b.Pilot.Target = null;
            b.Pilot.AIstate = AIState.Patrol;
        }
        // The expected count is 0.19 * 2000 = 380, and 320 to 440 passes. The standard deviation
        // is about 17.5, so the margin is more than three of them.
        Assert.InRange(picks, Frames * 0.19 - 60, Frames * 0.19 + 60);
    }

    [Fact]
    public void No_pick_before_the_lock_time_and_none_beyond_the_lock_distance()
    {
        var (fixture, b) = Build(new Vector3(0f, 0f, 350f));
        b.Pilot.TimeToLock = 2f;
        fixture.Game.RunSeconds(1.9);
        Assert.Null(b.Pilot.Target);
        // Now 3.9 seconds in, about 114 frames past the lock time. At roughly one pick in five
        // frames, a run with none is next to impossible.
        fixture.Game.RunSeconds(2);
        Assert.NotNull(b.Pilot.Target);

        (fixture, b) = Build(new Vector3(0f, 0f, 350f));
        // One unit short of the target's 350.
        b.Pilot.DistanceLock = 349f;
        fixture.Game.RunSeconds(3);
        Assert.Null(b.Pilot.Target);
    }

    [Theory]
    [InlineData(250f, true, false)]
    [InlineData(90f, true, true)]
    [InlineData(350f, false, false)]
    public void In_the_cone_the_pilot_fires_on_81_frames_in_100_turns_away_close_and_only_speeds_up_far(float distance, bool fires, bool turns)
    {
        var (fixture, b) = Build(new Vector3(0f, 0f, distance));
        const int Frames = 1000;
        int turned = 0, fired = 0;
        for (int i = 0; i < Frames; i++)
        {
            // Renewed before each frame, because at 90 the pilot leaves the attack for a turn
            // every time.
            Attack(b);
            int before = b.Gun.Launches;
            fixture.Game.RunFrames(1);
            fired += b.Gun.Launches - before;
            if (b.Pilot.AIstate == AIState.TurnPosition) turned++;
        }
        // 81 in 100 over 1000 frames is 810, and 765 to 855 passes; the standard deviation is
        // about 12.
        if (fires) Assert.InRange(fired, 810 - 45, 810 + 45);
        else Assert.Equal(0, fired);
        Assert.Equal(turns ? Frames : 0, turned);
        Assert.Equal(distance > 300f ? 1f : 0f, b.Flight.Throttle);
    }

    [Theory]
    [InlineData(false, 10f)]
    [InlineData(true, 5f)]
    public void A_target_behind_within_range_makes_the_pilot_turn_after_its_patience_then_attack_again_after_seven_seconds(bool inPosition, float patience)
    {
        var (fixture, b) = Build(new Vector3(0f, 0f, -200f));
        Attack(b);
        // With this flag set the pilot gives up after 5 seconds, without it after 10. The turn
        // clears the flag.
        b.Pilot.attacking = inPosition;
        float start = b.Pilot.timestatetemp;
        fixture.RunUntil(() => b.Pilot.AIstate == AIState.TurnPosition, 60 * 12);
        // The state can only change on a frame, so up to two frames of lateness are allowed.
        Assert.InRange(fixture.Now - start, patience, patience + 2f / 60f);
        Assert.False(b.Pilot.attacking);
        Assert.All(new[] { b.Pilot.directionTurn.X, b.Pilot.directionTurn.Y, b.Pilot.directionTurn.Z }, v => Assert.Contains(v, new[] { -1f, 0f, 1f }));

        // The turn runs the flight target ahead and up once per frame, whatever the frame's length.
        float speed = b.Flight.Speed;
        for (int i = 0; i < 5; i++)
        {
            Vector3 before = b.Flight.PositionTarget;
            fixture.Game.RunFrames(1);
            Vector3 step = b.Flight.PositionTarget - before;
            // The plane still faces +Z, so a direction of (1, -1, 0) moves the flight target by
            // speed in X and in Z. The height ignores the direction's Y and grows by half the
            // speed.
            Vector3 ahead = (Vector3.UnitZ + b.Pilot.directionTurn) * speed;
            Assert.Equal(ahead.X, step.X, 3);
            Assert.Equal(ahead.Z, step.Z, 3);
            Assert.Equal(0.5f * speed, step.Y, 3);
        }
        // Entering the turn stamped this again, so the seven seconds count from the turn and not
        // from the attack.
        float turnStart = b.Pilot.timestatetemp;
        fixture.RunUntil(() => b.Pilot.AIstate != AIState.TurnPosition, 60 * 8);
        Assert.Equal(AIState.Attacking, b.Pilot.AIstate);
        Assert.InRange(fixture.Now - turnStart, 7f, 7f + 2f / 60f);
        Assert.Same(b.Target, b.Pilot.Target);
    }

    [Fact]
    public void A_target_behind_and_out_of_range_only_makes_the_pilot_speed_up()
    {
        var (fixture, b) = Build(new Vector3(0f, 0f, -400f));
        Attack(b);
        // Longer than the longest patience of 10 seconds, so it is the distance of 400 that
        // prevents the turn; at 200 the pilot does turn.
        fixture.Game.RunSeconds(15);
        Assert.Equal(AIState.Attacking, b.Pilot.AIstate);
        Assert.Equal(1f, b.Flight.Throttle);
        Assert.Equal(0, b.Gun.Launches);
    }

    [Fact]
    public void A_pilot_that_strays_past_the_battle_area_drops_its_target_and_patrols_again_once_back()
    {
        // The pilot is 1001 from the centre, one unit too far. It must give up its target and head
        // for the centre.
        var (fixture, b) = Build(new Vector3(0f, 0f, 1400f), center: new Vector3(0f, 0f, 1001f));
        Attack(b);
        fixture.Game.RunFrames(1);
        Assert.Equal(AIState.Idle, b.Pilot.AIstate);
        Assert.Null(b.Pilot.Target);
        Assert.Equal(new Vector3(0f, 0f, 1001f), b.Flight.PositionTarget);

        fixture.Game.RunFrames(3);
        Assert.Equal(AIState.Idle, b.Pilot.AIstate);
        // Exactly 1000 from the centre, which counts as inside.
        b.Pilot.Transform.Position = new Vector3(0f, 0f, 1f);
        fixture.Game.RunFrames(1);
        Assert.Equal(AIState.Patrol, b.Pilot.AIstate);
    }

    [Fact]
    public void A_pilot_1000_from_the_centre_stays_in_the_battle()
    {
        var (fixture, b) = Build(new Vector3(0f, 0f, 250f), center: new Vector3(0f, 0f, 1000f));
        Attack(b);
        fixture.Game.RunFrames(1);
        Assert.Equal(AIState.Attacking, b.Pilot.AIstate);
    }

    [Fact]
    public void A_fixed_floor_lifts_the_flight_target_to_the_centre_except_when_a_target_sets_it()
    {
        var (fixture, b) = Build(new Vector3(0f, 40f, 350f), center: new Vector3(0f, 120f, 0f), fixedFloor: true);
        // With no tags to look for, the pilot finds no target, and only the floor can change the
        // flight target.
        b.Pilot.TargetTag = Array.Empty<string>();
        b.Flight.PositionTarget = new Vector3(5f, 10f, 5f);
        fixture.Game.RunFrames(1);
        // Only the height changes, from 10 to the centre's 120.
        Assert.Equal(new Vector3(5f, 120f, 5f), b.Flight.PositionTarget);

        Attack(b);
        fixture.Game.RunFrames(1);
        // The target flies at 40, below the floor of 120, and is still followed at its own height.
        Assert.Equal(b.Target.Transform.Position, b.Flight.PositionTarget);

        // A turn climbs from the lifted height.
        b.Pilot.turnPosition();
        b.Flight.PositionTarget = new Vector3(0f, 0f, 0f);
        fixture.Game.RunFrames(1);
        // The height of 0 is first lifted to 120, then the turn adds half the speed.
        Assert.Equal(120f + 0.5f * b.Flight.Speed, b.Flight.PositionTarget.Y, 3);
    }

    /// <summary>
    /// Called through Build's extra step, so the wall belongs to the scene under test.
    /// </summary>
    static GameObject Wall(Vector3 centre, Vector3 size)
    {
        var wall = new GameObject("Wall") { Tag = "Scene" };
        wall.Transform.Position = centre;
        wall.AddComponent<BoxCollider>().Size = size;
        return wall;
    }

    [Fact]
    public void Avoidance_steers_up_over_a_wall_ahead_and_back_when_every_probe_is_blocked()
    {
        // The wall is 40 high and 60 ahead. Straight ahead is blocked, but a probe rising at 45
        // degrees is already at height 60 when it gets there, so the pilot aims 100 units along
        // that line, about 70.7 up and 70.7 forward.
        var (fixture, b) = Build(new Vector3(0f, 0f, -1000f), extra: () => Wall(new Vector3(0f, 0f, 60f), new Vector3(60f, 40f, 2f)));
        b.Pilot.TargetTag = Array.Empty<string>();
        fixture.Game.RunFrames(2);
        Assert.True(b.Flight.FollowTarget);
        Vector3 expected = Vector3.Normalize(new Vector3(0f, 1f, 1f)) * 100f;
        Assert.Equal(expected.Y, b.Flight.PositionTarget.Y, 3);
        Assert.Equal(expected.Z, b.Flight.PositionTarget.Z, 3);

        (fixture, b) = Build(new Vector3(0f, 0f, -1000f), extra: () => Wall(new Vector3(0f, 0f, 40f), new Vector3(400f, 400f, 2f)));
        b.Pilot.TargetTag = Array.Empty<string>();
        fixture.Game.RunFrames(2);
        Assert.Equal(new Vector3(0f, 0f, -100f), b.Flight.PositionTarget);

        (fixture, b) = Build(new Vector3(0f, 0f, -1000f), extra: () => Wall(new Vector3(0f, 0f, 150f), new Vector3(400f, 400f, 2f)));
        b.Pilot.TargetTag = Array.Empty<string>();
        b.Flight.PositionTarget = new Vector3(1f, 2f, 3f);
        fixture.Game.RunFrames(2);
        Assert.False(b.Flight.FollowTarget);
        Assert.Equal(new Vector3(1f, 2f, 3f), b.Flight.PositionTarget);
    }

    [Fact]
    public void Without_an_AI_manager_a_patrolling_pilot_logs_the_error_every_frame_and_skips_avoidance()
    {
        using var log = new CapturedLog();
        var (fixture, b) = Build(new Vector3(0f, 0f, 350f), finder: false, extra: () => Wall(new Vector3(0f, 0f, 60f), new Vector3(60f, 40f, 2f)));
        fixture.Game.RunFrames(10);
        // Loading the scene ran one frame already, and the ten here make eleven.
        Assert.Equal(11, log.Errors("Need AIManager placed in this scene"));
        // The same wall makes a pilot with a manager steer, so a flight target not being followed
        // shows that avoidance was skipped.
        Assert.False(b.Flight.FollowTarget);
    }

    [Fact]
    public void A_destroyed_or_hidden_target_sends_the_pilot_back_to_patrol()
    {
        var (fixture, b) = Build(new Vector3(0f, 0f, 250f));
        Attack(b);
        b.Target.SetActive(false);
        fixture.Game.RunFrames(1);
        Assert.Equal(AIState.Patrol, b.Pilot.AIstate);
        Assert.Null(b.Pilot.Target);

        // The first half cleared both the target and the attack, so both are set up again before
        // the destroyed case.
        b.Target.SetActive(true);
        Attack(b);
        EngineObject.Destroy(b.Target);
        fixture.Game.RunFrames(2);
        Assert.Equal(AIState.Patrol, b.Pilot.AIstate);
    }

    [Fact]
    public void The_target_motion_is_classed_static_moving_or_flying()
    {
        var (fixture, b) = Build(new Vector3(0f, 0f, 400f));
        Attack(b);
        fixture.Game.RunFrames(2);
        Assert.Equal(TargetBehavior.Static, b.Pilot.targetHavior);
        // The rise within one frame decides: 3 sideways with 0.4 up is moving, while 0.6 up with
        // no sideways motion is flying.
        b.Target.Transform.Position += new Vector3(3f, 0.4f, 0f);
        fixture.Game.RunFrames(1);
        Assert.Equal(TargetBehavior.Moving, b.Pilot.targetHavior);
        b.Target.Transform.Position += new Vector3(0f, 0.6f, 0f);
        fixture.Game.RunFrames(1);
        Assert.Equal(TargetBehavior.Flying, b.Pilot.targetHavior);
    }
}
