/*
 * Moves a vehicle into coins, checkpoint gates and a ball trigger, and checks that they react to
 * the right collider and do not count it twice. Each test builds a GroundScene, places the car
 * with Put, through its transform or by giving it a velocity, and then reads the score, active
 * flags and component state. The vehicle carries a trigger tagged "bus" on its root and a child
 * tagged "body"; gates must count only the child. Course progress is kept in the static
 * CheckpointController.currentcheckpoint, which a newly built course sets back to 0.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Platform;
using Engine.Tests.Platform;
using Game.Ground;
using static Game.Tests.Ground.GroundScene;

namespace Game.Tests.Ground;

/// <summary>Coins, the checkpoint course with its gates, and the ball release.</summary>
public class CourseTests
{
    /// <summary>
    /// Lies behind the finish gate at z = 0 and all the other triggers, so a car put here touches
    /// none of them.
    /// </summary>
    static readonly Vector3 Outside = new(0f, 1f, -20f);

    /// <summary>A vehicle whose root (tagged "bus") carries a trigger box, and whose body child is tagged "body", as in the Stunt scene.</summary>
    static GameObject StuntVehicle(bool kinematic = true, Vector3? at = null)
    {
        // Kinematic by default, so the car stays where a test puts it; the ball test asks for a
        // body that velocity can move.
        var (root, _) = Vehicle("Car", at ?? Outside, kinematic, rootTag: "bus");
        var marker = root.AddComponent<BoxCollider>();
        marker.IsTrigger = true;
        marker.Size = new Vector3(1f);
        return root;
    }

    [Fact]
    public void A_coin_driven_through_twice_adds_5_once_bursts_and_is_gone_a_second_later()
    {
        var s = new GroundScene(() =>
        {
            StuntVehicle();
            var coin = Trigger("CoinPickup", new Vector3(0f, 1f, 10f));
            coin.AddComponent<Engine.Audio.AudioSource>().PlayOnAwake = false;
            var pickup = coin.AddComponent<CoinCollect>();
            pickup.Coin = Named("Coin", new Vector3(0f, 1f, 10f), coin);
            pickup.FireWorks = Named("FireWorks", new Vector3(0f, 1f, 10f), coin, active: false);
        });
        // Starting from 40 shows that the coin adds to the stored score: 45 after one pickup,
        // where counting the second pass would give 50.
        Preferences.SetInt("Score", 40);

        s.Put("Car", new Vector3(0f, 1f, 10f));
        Assert.Equal(45, Preferences.GetInt("Score"));
        Assert.False(s.Any("Coin").ActiveSelf);
        Assert.True(s.Any("FireWorks").ActiveSelf);
        Assert.False(s.Get<CoinCollect>("CoinPickup").IsAvailable);
        s.Put("Car", Outside);
        s.Put("Car", new Vector3(0f, 1f, 10f));
        Assert.Equal(45, Preferences.GetInt("Score"));

        // Runs just past the one second after which the burst and the whole pickup must be hidden.
        s.RunFor(1.1);
        Assert.False(s.Any("CoinPickup").ActiveSelf);
        Assert.False(s.Any("FireWorks").ActiveSelf);
    }

    [Fact]
    public void Taking_a_coin_and_its_second_of_burst_allocate_nothing_once_the_game_is_warm()
    {
        // One coin serves the warm-up and the others the measured tries. If there were more tries
        // than coins, the car would land where no coin is and the score check at the end would
        // fail.
        const int coins = 4;
        static Vector3 CoinAt(int i) => new(10f * i, 1f, 10f);
        var s = new GroundScene(() =>
        {
            StuntVehicle();
            for (int i = 0; i < coins; i++)
            {
                var coin = Trigger("CoinPickup" + i, CoinAt(i));
                var sound = coin.AddComponent<Engine.Audio.AudioSource>();
                sound.PlayOnAwake = false;
                // A real clip makes playing the sound part of what is measured.
                sound.Clip = Engine.Audio.ClipSynth.Chime();
                var pickup = coin.AddComponent<CoinCollect>();
                pickup.Coin = Named("Coin" + i, CoinAt(i), coin);
                pickup.FireWorks = Named("FireWorks" + i, CoinAt(i), coin, active: false);
            }
        });
        // Looked up once beforehand, so the search by name is not counted in the measurement.
        var car = s.Any("Car").Transform;
        int taken = 0;
        void TakeNext()
        {
            car.Position = CoinAt(taken++);
            s.RunFor(1.1);
        }
        // The first pickup goes unmeasured because it bears one-time costs such as compiling the
        // methods it runs.
        TakeNext();
        // Each measured try takes a coin of its own: the pickup is measured, not a quiet frame.
        Assert.Equal(0, Engine.Tests.SteadyAllocations.Of(TakeNext, 1));
        // Five points per call prove that each measured run really took a coin.
        Assert.Equal(5 * taken, Preferences.GetInt("Score"));
        Assert.False(s.Any("CoinPickup1").ActiveSelf);
    }

    [Fact]
    public void A_coin_ignores_what_is_not_the_vehicle()
    {
        var s = new GroundScene(() =>
        {
            // Built by Vehicle alone, without the "bus" tag and the root trigger that StuntVehicle
            // adds.
            var (_, _) = Vehicle("Cart", Outside);
            var coin = Trigger("CoinPickup", new Vector3(0f, 1f, 10f));
            var pickup = coin.AddComponent<CoinCollect>();
            pickup.Coin = Named("Coin", default, coin);
            pickup.FireWorks = Named("FireWorks", default, coin, active: false);
        });
        s.Put("Cart", new Vector3(0f, 1f, 10f));
        Assert.Equal(0, Preferences.GetInt("Score"));
        Assert.True(s.Any("Coin").ActiveSelf);
    }

    /// <summary>Three checkpoints with a gate each along +Z, plus a gate tagged "Destination" before them.</summary>
    static GroundScene Course() => new(() =>
    {
        StuntVehicle();
        var level = Named("Course");
        level.Tag = CheckpointController.LevelTag;
        level.AddComponent<Engine.Audio.AudioSource>().PlayOnAwake = false;
        var course = level.AddComponent<CheckpointController>();
        course.checkpointsound = Engine.Audio.ClipSynth.Chime();
        course.checkpoints = new GameObject?[3];
        for (int i = 0; i < 3; i++)
        {
            // The checkpoints start hidden, so the controller itself must show the first. Their
            // gates stand at z = 10, 20 and 30.
            course.checkpoints[i] = Named("Checkpoint" + i, active: false);
            Trigger("Gate" + i, new Vector3(0f, 1f, 10f * (i + 1))).AddComponent<StuntCounter>();
        }
        // This gate has the same StuntCounter as the others, so only its tag can keep it from
        // counting.
        var end = Trigger("FinishGate", new Vector3(0f, 1f, 0f));
        end.Tag = StuntCounter.DestinationTag;
        end.AddComponent<StuntCounter>();
    });

    /// <summary>
    /// Lists the flags in course order: [false, true, false] means that only the second checkpoint
    /// is showing.
    /// </summary>
    static bool[] Shown(GroundScene s) => [.. Enumerable.Range(0, 3).Select(i => s.Any("Checkpoint" + i).ActiveSelf)];

    [Fact]
    public void A_course_of_three_shows_one_checkpoint_at_a_time_and_leaves_the_last_standing()
    {
        using var log = new CapturedLog();
        var level = Log.MinimumLevel;
        // The test reads Debug messages, so the threshold is lowered to let them through. The
        // setting is static and is restored in the finally block, even when an assertion fails.
        Log.MinimumLevel = LogLevel.Debug;
        try
        {
            // The count is static and outlives a level. A leftover 5 lies beyond a course of
            // three, so building the course has to clear it.
            CheckpointController.currentcheckpoint = 5;
            var s = Course();
            Assert.Equal(0, CheckpointController.currentcheckpoint);
            Assert.Equal([true, false, false], Shown(s));

            s.Put("Car", new Vector3(0f, 1f, 0f)); // the "Destination" gate
            Assert.Equal(0, CheckpointController.currentcheckpoint);
            s.Put("Car", new Vector3(0f, 1f, 10f));
            Assert.Equal([false, true, false], Shown(s));
            s.Put("Car", new Vector3(0f, 1f, 20f));
            Assert.Equal([false, false, true], Shown(s));
            // Checked before the last gate, so that the message found afterwards can only come
            // from finishing the course.
            Assert.False(log.Has(LogLevel.Debug, "sucess"));
            s.Put("Car", new Vector3(0f, 1f, 30f));
            Assert.Equal(3, CheckpointController.currentcheckpoint);
            Assert.Equal([false, false, true], Shown(s));
            Assert.True(log.Has(LogLevel.Debug, "sucess"));
            // The car passed four gates, but exactly three "body" messages are expected, one for
            // each numbered gate.
            Assert.Equal(3, log.Lines.Count(l => l.Message == "body"));
            Assert.All(Enumerable.Range(0, 3), i => Assert.False(s.Get<StuntCounter>("Gate" + i).IsWaiting));
        }
        finally
        {
            Log.MinimumLevel = level;
        }
    }

    [Fact]
    public void A_gate_counts_the_body_once_and_never_the_bus_collider()
    {
        var s = Course();
        var body = s.Any("Body");
        body.Tag = "Untagged"; // only the root's "bus" trigger is left to meet the gate
        s.Put("Car", new Vector3(0f, 1f, 10f));
        Assert.Equal(0, CheckpointController.currentcheckpoint);
        // Contact with the wrong collider must not use the gate up; it has to be still waiting for
        // the body.
        Assert.True(s.Get<StuntCounter>("Gate0").IsWaiting);

        body.Tag = "body";
        s.Put("Car", Outside);
        s.Put("Car", new Vector3(0f, 1f, 10f));
        s.Put("Car", Outside);
        s.Put("Car", new Vector3(0f, 1f, 10f));
        // The body went through twice, but the first pass switched off the gate's collider, so the
        // count stops at 1.
        Assert.Equal(1, CheckpointController.currentcheckpoint);
        Assert.False(s.Get<BoxCollider>("Gate0").Enabled);
    }

    /// <summary>
    /// With no balls the trigger has nothing to release, and the test passes as long as driving in
    /// does not throw.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_ball_trigger_lets_its_balls_fall(int count)
    {
        var s = new GroundScene(() =>
        {
            // The car starts 6 m short of the trigger's centre. At 5 m/s it can cover 7.5 m in the
            // 1.5 s given below, enough to get inside.
            StuntVehicle(kinematic: false, at: new Vector3(0f, 1f, 4f));
            var balls = new GameObject?[count];
            for (int i = 0; i < count; i++)
            {
                // The balls hang at x = 10, 13 and 16, away from the car's path along x = 0, so it
                // cannot knock them down.
                balls[i] = Named("Ball" + i, new Vector3(3f * i + 10f, 5f, 0f));
                balls[i]!.AddComponent<SphereCollider>().Radius = 0.5f;
                balls[i]!.AddComponent<Rigidbody>().IsKinematic = true;
            }
            Trigger("BallTrigger", new Vector3(0f, 1f, 10f)).AddComponent<gravity_activator>().balls = balls;
        });
        s.RunFor(1);
        // A second without contact must leave the height at exactly 5, which shows that the balls
        // do not fall by themselves.
        for (int i = 0; i < count; i++) Assert.Equal(5f, s.Any("Ball" + i).Transform.Position.Y);

        s.Get<Rigidbody>("Car").Velocity = new Vector3(0f, 0f, 5f); // driven in, as a player would
        s.RunFor(1.5);

        for (int i = 0; i < count; i++)
        {
            Assert.False(s.Get<Rigidbody>("Ball" + i).IsKinematic);
            // Half a metre is a modest demand: under ordinary gravity a free fall covers it in
            // about a third of a second, which leaves time for the drive in.
            Assert.True(s.Any("Ball" + i).Transform.Position.Y < 4.5f, $"ball {i} at {s.Any("Ball" + i).Transform.Position}");
        }
    }
}
