/*
 * Checks the two spawners and the reuse of enemies that were shot down. EnemySpawner works by game
 * time and tags its copies, while Spawner counts frames and scales its copies. WithEnemySpawner
 * and WithSpawner each build a world around one spawner and leave it in a static field for the
 * test to read or change. The tests then run frames and count tagged objects. The pool test
 * follows a single enemy through spawn, death and a second spawn.
 */
using System.Numerics;
using BrennicKit;
using Engine.Core;
using Engine.Rendering;

namespace Game.Tests.Combat;

public sealed class SpawnerTests
{
    /// <summary>
    /// Set while the fixture is being built, so it belongs to the latest one and must be read after
    /// WithEnemySpawner returns.
    /// </summary>
    static EnemySpawner? enemySpawner;

    static CombatFixture WithEnemySpawner(Action<EnemySpawner>? setup = null) => new(() =>
    {
        // The template carries another tag than the one the tests count, so an object found under
        // Enemy got its tag from the spawner.
        var template = CombatFixture.Template("EnemyPlane", "Untagged");
        var go = new GameObject("EnemySpawner");
        go.Transform.Position = new Vector3(100f, 50f, -40f);
        enemySpawner = go.AddComponent<EnemySpawner>();
        enemySpawner.Objectman = new GameObject?[] { template };
        // Runs last, so a test's settings override the defaults but come before the first frame it
        // runs.
        setup?.Invoke(enemySpawner);
    });

    [Fact]
    public void EnemySpawner_makes_the_first_copy_after_three_seconds_then_one_every_three_seconds_up_to_ten()
    {
        var fixture = WithEnemySpawner();
        // Read before the test runs a frame, as the moment from which the first interval is
        // measured.
        float start = enemySpawner!.timetemp;
        var spawnTimes = new List<float>();
        int seen = 0;
        // 2700 frames are 45 seconds. Ten copies take a little over 30, which leaves time for an
        // eleventh to show up if the limit failed.
        for (int frame = 0; frame < 60 * 45; frame++)
        {
            fixture.Game.RunFrames(1);
            int count = fixture.CountTagged("Enemy");
            if (count > seen)
            {
                // The count may rise by one in a frame, never by two.
                Assert.Equal(seen + 1, count);
                spawnTimes.Add(fixture.Now);
                seen = count;
            }
        }
        Assert.Equal(10, seen);
        // A copy appears in the first frame after the interval has passed, so up to two frames of
        // lateness, about 0.033 seconds, are allowed.
        Assert.True(spawnTimes[0] > start + 3f && spawnTimes[0] < start + 3f + 2f / 60f, $"first spawn at {spawnTimes[0]}");
        for (int i = 1; i < spawnTimes.Count; i++)
            Assert.InRange(spawnTimes[i] - spawnTimes[i - 1], 3f, 3f + 2f / 60f);
    }

    [Fact]
    public void EnemySpawner_copies_land_in_its_square_with_no_height_offset_and_are_tagged()
    {
        // With no interval about one copy appears each frame, and the limit of 200 is high enough
        // not to cut the sample short.
        var fixture = WithEnemySpawner(s => { s.timeSpawn = 0f; s.enemyCount = 200; });
        fixture.Game.RunFrames(200);
        var copies = fixture.Tagged("Enemy");
        Assert.True(copies.Length > 150);
        var offsets = copies.Select(c => c.Transform.Position - new Vector3(100f, 50f, -40f)).ToList();
        // Offsets are whole numbers from -10 to 9, so the square reaches one unit less on the
        // positive side. Height is compared exactly because nothing may be added to it.
        Assert.All(offsets, o =>
        {
            Assert.InRange(o.X, -10f, 9f);
            Assert.InRange(o.Z, -10f, 9f);
            Assert.Equal(0f, o.Y);
            Assert.Equal(MathF.Round(o.X), o.X);
        });
        // Each axis has 20 possible values. If they are equally likely, 150 copies miss a given
        // one about once in 2000 runs.
        Assert.Contains(offsets, o => o.X == -10f);
        Assert.Contains(offsets, o => o.X == 9f);
        Assert.All(copies, c => Assert.Equal(Quaternion.Identity, c.Transform.Rotation));
    }

    [Fact]
    public void EnemySpawner_replaces_a_destroyed_enemy_in_the_next_frame_once_the_interval_has_passed()
    {
        var fixture = WithEnemySpawner();
        fixture.RunUntil(() => fixture.CountTagged("Enemy") == 10, 60 * 40);
        // Ten seconds at the limit let the three-second interval run out, so the replacement below
        // doesn't have to wait for it.
        fixture.Game.RunSeconds(10);
        Assert.Equal(10, fixture.CountTagged("Enemy"));

        EngineObject.Destroy(fixture.Tagged("Enemy")[3]);
        // The destroyed enemy leaves the count in this frame, and the spawner fills the gap in the
        // one after.
        fixture.Game.RunFrames(1);
        Assert.Equal(9, fixture.CountTagged("Enemy"));
        fixture.Game.RunFrames(1);
        Assert.Equal(10, fixture.CountTagged("Enemy"));
    }

    [Fact]
    public void EnemySpawner_paused_by_its_switch_makes_nothing()
    {
        // This is the spawner's own switch and not the component's state, which is why
        // IsActiveAndEnabled is still true at the end.
        var fixture = WithEnemySpawner(s => s.Enabled = false);
        fixture.Game.RunSeconds(10);
        Assert.Equal(0, fixture.CountTagged("Enemy"));
        Assert.True(enemySpawner!.IsActiveAndEnabled);
    }

    static Spawner? spawner;

    /// <summary>
    /// The spawner sits on a visible cube so that a test can check that it hides its own marker.
    /// </summary>
    static CombatFixture WithSpawner(int timeSpawnMax, float enemyCount, int radian = 0, Vector3? templateScale = null) => new(() =>
    {
        var template = CombatFixture.Template("Crate", "Crate", templateScale);
        var go = MeshRenderer.Spawn("Spawner", MeshFactory.Cube(), new Material("Marker", Engine.Mathematics.Color.White), new Vector3(5f, 0f, 5f));
        spawner = go.AddComponent<Spawner>();
        spawner.Objectman = template.Transform;
        spawner.timeSpawnMax = timeSpawnMax;
        spawner.enemyCount = enemyCount;
        spawner.radian = radian;
    });

    /// <summary>
    /// A setting of 0 doesn't mean a copy every frame: the gap is then 10 frames.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(30, 30)]
    public void Spawner_counts_frames_between_copies(int timeSpawnMax, int frames)
    {
        var fixture = WithSpawner(timeSpawnMax, enemyCount: 3);
        var spawnFrames = new List<int>();
        // Only differences between frame numbers are compared, so the starting number has no
        // effect. At 30 frames a copy the three are done by about frame 90, and the rest of the
        // 200 would reveal a fourth.
        for (int frame = 2; frame <= 200; frame++)
        {
            int before = fixture.CountTagged("Crate");
            fixture.Game.RunFrames(1);
            if (fixture.CountTagged("Crate") > before) spawnFrames.Add(frame);
        }
        Assert.Equal(3, spawnFrames.Count);
        Assert.Equal(frames, spawnFrames[1] - spawnFrames[0]);
        Assert.Equal(frames, spawnFrames[2] - spawnFrames[1]);
        Assert.False(spawner!.GetComponent<MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void Spawner_keeps_counting_at_the_limit_so_a_removed_copy_is_replaced_in_the_next_frame()
    {
        var fixture = WithSpawner(timeSpawnMax: 30, enemyCount: 2);
        fixture.RunUntil(() => fixture.CountTagged("Crate") == 2, 200);
        // Twice the interval passes at the limit. If the count stood still there, the replacement
        // would take up to 30 more frames instead of two.
        fixture.Game.RunFrames(60);
        EngineObject.Destroy(fixture.Tagged("Crate")[0]);
        fixture.Game.RunFrames(1);
        fixture.Game.RunFrames(1);
        Assert.Equal(2, fixture.CountTagged("Crate"));
    }

    [Fact]
    public void Spawner_stretches_only_x_and_gives_y_and_z_the_template_x_scale_twenty_units_up()
    {
        // Three different template scales show which one is copied: Y and Z must both be 2, the
        // template's X.
        var fixture = WithSpawner(timeSpawnMax: 1, enemyCount: 400, radian: 4, templateScale: new Vector3(2f, 3f, 4f));
        fixture.Game.RunFrames(300);
        var copies = fixture.Tagged("Crate");
        Assert.True(copies.Length > 250);
        Assert.All(copies, c =>
        {
            var scale = c.Transform.LocalScale;
            Assert.InRange(scale.X, 5f, 19f);
            Assert.Equal(MathF.Round(scale.X), scale.X);
            Assert.Equal(new Vector2(2f, 2f), new Vector2(scale.Y, scale.Z));
            var offset = c.Transform.Position - new Vector3(5f, 0f, 5f);
            Assert.Equal(20f, offset.Y);
            // A radian of 4 gives -4 to 3, again without the positive end.
            Assert.InRange(offset.X, -4f, 3f);
            Assert.InRange(offset.Z, -4f, 3f);
        });
        // X has 15 whole values from 5 to 19, so more than 250 copies can be expected to include
        // both ends.
        Assert.Contains(copies, c => c.Transform.LocalScale.X == 5f);
        Assert.Contains(copies, c => c.Transform.LocalScale.X == 19f);
    }

    [Fact]
    public void Spawner_with_no_room_or_no_template_makes_nothing()
    {
        var fixture = WithSpawner(timeSpawnMax: 0, enemyCount: 0);
        // 100 frames are ten times the gap that a setting of 0 gives, so a copy would have had
        // time to appear. The first run has a template but no room, the second room but no
        // template.
        fixture.Game.RunFrames(100);
        Assert.Equal(0, fixture.CountTagged("Crate"));
        spawner!.Objectman = null;
        spawner.enemyCount = 5;
        fixture.Game.RunFrames(100);
        Assert.Equal(0, fixture.CountTagged("Crate"));
    }
}

public sealed class PooledEnemyTests
{
    [Fact]
    public void A_shot_down_enemy_goes_back_to_the_pool_and_is_sent_out_again_fresh()
    {
        EnemySpawner? spawner = null;
        GameObject? player = null;
        var fixture = new CombatFixture(() =>
        {
            new GameObject("AIManager").AddComponent<AIManager>();
            new GameObject("GameManager").AddComponent<GameManager>();
            var (template, flight, _) = CombatFixture.Plane("EnemyPlane", Vector3.Zero);
            // Copies start with this health. One hit of 100 kills them, and 40 must be back after
            // the second spawn.
            flight.HP = 40;
            template.AddComponent<AIController>().TargetTag = new[] { "Player" };
            template.AddComponent<EnemyDead>();
            template.SetActive(false);
            spawner = new GameObject("EnemySpawner").AddComponent<EnemySpawner>();
            spawner.Objectman = new GameObject?[] { template };
            // With room for one enemy, the second spawn has to wait until the first enemy has
            // left.
            spawner.enemyCount = 1;
            spawner.timeSpawn = 0.5f;
            player = new GameObject("PlayerPlane") { Tag = "Player" };
            player.AddComponent<PlayerManager>();
        });
        fixture.RunUntil(() => fixture.CountTagged("Enemy") == 1, 120);
        fixture.Game.RunFrames(1);
        var enemy = fixture.Tagged("Enemy")[0];
        var pilot = enemy.GetComponent<AIController>()!;
        // Target and state are set by hand to values a fresh enemy doesn't have, so finding them
        // cleared later proves the reset.
        pilot.Target = player;
        pilot.AIstate = AIState.Attacking;
        enemy.GetComponent<FlightSystem>()!.TakeHit(100, player);
        // The kill is credited within the hit itself, before another frame runs.
        Assert.Equal(250, BrennicGame.gameManager!.Score);
        fixture.Game.RunFrames(1);
        Assert.Equal(0, fixture.CountTagged("Enemy"));
        // The enemy has left the tag count but still exists, which is what allows its reuse.
        Assert.False(enemy.IsDestroyed);
        // Nothing to pick once it is back, so the fresh patrol shows.
        pilot.TargetTag = Array.Empty<string>();
        float died = fixture.Now;

        fixture.RunUntil(() => fixture.CountTagged("Enemy") == 1, 120);
        Assert.Same(enemy, fixture.Tagged("Enemy")[0]);
        var flight = enemy.GetComponent<FlightSystem>()!;
        Assert.Equal(40, flight.HP);
        Assert.True(flight.LatestHit == null);
        Assert.False(flight.IsDead);
        Assert.Equal(AIState.Patrol, pilot.AIstate);
        Assert.Null(pilot.Target);
        // The lock timer must be later than the death, so it was started anew and not kept from
        // the first life.
        Assert.True(pilot.timetolockcount > died);
        flight.TakeHit(100, player);
        // Twice 250: the reused enemy can be killed again and counts once more.
        Assert.Equal(500, BrennicGame.gameManager.Score);
    }
}
