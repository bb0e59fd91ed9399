using System.Collections;
using Engine.Core;

namespace Engine.Tests.Core;

public class ClockTests
{
    sealed class StepCounter : Component
    {
        public int Steps;
        public readonly List<float> DeltasSeen = new();
        protected override void FixedUpdate()
        {
            Steps++;
            // Read inside a step, DeltaTime must be the fixed 0.02 s and not the length of the
            // frame.
            DeltasSeen.Add(Time.DeltaTime);
        }
    }

    /// <summary>
    /// Sixty default frames make one second, or 50 steps of 0.02 s at scale 1. Scaling changes the
    /// number of steps, not their length: scale 2 gives 100 steps of the same 0.02 s.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 50)]
    [InlineData(2f, 100)]
    [InlineData(0.5f, 25)]
    public void One_second_of_frames_runs_physics_steps_in_proportion_to_the_time_scale(float scale, int steps)
    {
        var t = new TestWorld();
        var counter = new GameObject("c").AddComponent<StepCounter>();
        Time.TimeScale = scale;
        t.RunFrames(60);
        Assert.Equal(steps, counter.Steps);
        Assert.All(counter.DeltasSeen, d => Assert.Equal(0.02f, d));
    }

    /// <summary>
    /// The 0.5 s frame is cut to 0.1 s first and scaled afterwards, giving 0.2. With the cap
    /// applied last, DeltaTime would be 0.1.
    /// </summary>
    [Fact]
    public void Frame_time_is_scaled_and_a_long_stall_is_capped()
    {
        var t = new TestWorld();
        Time.TimeScale = 2f;
        t.RunFrames(1, 0.5);
        Assert.Equal(0.2f, Time.DeltaTime, 5);
        Assert.Equal(0.1f, Time.UnscaledDeltaTime, 5);
    }

    /// <summary>
    /// The setter turns negative values and NaN into 0, so reading the scale back gives a usable
    /// number.
    /// </summary>
    [Fact]
    public void Negative_or_undefined_time_scales_freeze_the_game()
    {
        _ = new TestWorld();
        Time.TimeScale = -1f;
        Assert.Equal(0f, Time.TimeScale);
        Time.TimeScale = float.NaN;
        Assert.Equal(0f, Time.TimeScale);
    }

    sealed class Waiter : Component
    {
        public bool Done;
        public int NextFrames;
        public IEnumerator TwoSeconds()
        {
            yield return new WaitForSeconds(2f);
            Done = true;
        }

        public IEnumerator CountFrames()
        {
            while (true)
            {
                yield return null;
                NextFrames++;
            }
        }
    }

    [Fact]
    public void A_game_time_wait_stands_still_at_time_scale_zero_and_resumes_after()
    {
        var t = new TestWorld();
        var waiter = new GameObject("w").AddComponent<Waiter>();
        t.RunFrames(1);
        waiter.StartRoutine(waiter.TwoSeconds());
        waiter.StartRoutine(waiter.CountFrames());

        // Game time reaches 1 s here, stands still for the 5 s at scale 0, then goes to 1.9 s and
        // 2.1 s, either side of the 2 s wait. The frame counter sees 60 + 300 = 360 frames
        // meanwhile.
        t.RunSeconds(1.0);
        Time.TimeScale = 0f;
        t.RunSeconds(5.0);
        Assert.False(waiter.Done);
        Assert.Equal(360, waiter.NextFrames); // next-frame waits come at any time scale

        Time.TimeScale = 1f;
        t.RunSeconds(0.9);
        Assert.False(waiter.Done);
        t.RunSeconds(0.2);
        Assert.True(waiter.Done);
    }

    /// <summary>
    /// Hiding the object ends the routine, and showing it again does not resume it: the count stays
    /// at 3 after three more frames.
    /// </summary>
    [Fact]
    public void Deactivating_the_object_stops_its_routines_for_good()
    {
        var t = new TestWorld();
        var waiter = new GameObject("w").AddComponent<Waiter>();
        var routine = waiter.StartRoutine(waiter.CountFrames());
        t.RunFrames(3);
        waiter.GameObject.SetActive(false);
        waiter.GameObject.SetActive(true);
        t.RunFrames(3);
        Assert.Equal(3, waiter.NextFrames);
        Assert.False(routine.IsRunning);
    }

    sealed class Nested : Component
    {
        public readonly List<string> Steps = new();
        public IEnumerator Outer()
        {
            Steps.Add("outer start");
            // Yielding an enumerator runs it as an inner routine, and the outer one goes on only
            // when it has finished.
            yield return Inner();
            Steps.Add("outer end");
        }

        IEnumerator Inner()
        {
            Steps.Add("inner start");
            yield return new WaitForSeconds(0.1f);
            Steps.Add("inner end");
        }
    }

    [Fact]
    public void A_routine_yielding_another_waits_for_it_and_runs_to_its_first_wait_at_once()
    {
        var t = new TestWorld();
        var n = new GameObject("n").AddComponent<Nested>();
        n.StartRoutine(n.Outer());
        // No frame has run yet, so both steps happened inside StartRoutine.
        Assert.Equal(new[] { "outer start", "inner start" }, n.Steps);
        t.RunSeconds(0.2);
        Assert.Equal(new[] { "outer start", "inner start", "inner end", "outer end" }, n.Steps);
    }

    sealed class Delayed : Component
    {
        public int Calls;
        public float CalledAt = -1f;
        /// <summary>
        /// Private and found only by the string given to Invoke, so renaming it means changing
        /// those strings as well.
        /// </summary>
        void complete()
        {
            Calls++;
            CalledAt = Time.GameTime;
        }
    }

    [Fact]
    public void A_delayed_call_by_name_runs_once_after_its_delay_in_game_time()
    {
        var t = new TestWorld();
        var d = new GameObject("d").AddComponent<Delayed>();
        d.Invoke("complete", 1f);
        Assert.True(d.IsInvoking("complete"));
        // The checks fall at 0.95 s and 1.05 s, either side of the 1 s delay. Two more seconds
        // then show that the call does not repeat.
        t.RunSeconds(0.95);
        Assert.Equal(0, d.Calls);
        t.RunSeconds(0.1);
        Assert.Equal(1, d.Calls);
        Assert.InRange(d.CalledAt, 1f, 1.05f);
        t.RunSeconds(2);
        Assert.Equal(1, d.Calls);
        Assert.False(d.IsInvoking("complete"));
    }

    /// <summary>Calls itself again a quarter second after each call, as a timed show steps from phase to phase.</summary>
    sealed class Chain : Component
    {
        public int Calls;
        void complete()
        {
            Calls++;
            Invoke("complete", 0.25f);
        }
    }

    [Fact]
    public void Chained_delayed_calls_reuse_finished_entries_keep_their_timing_and_allocate_nothing()
    {
        var t = new TestWorld();
        var chain = new GameObject("chain").AddComponent<Chain>();
        var cancelled = new GameObject("cancelled").AddComponent<Delayed>();
        cancelled.Invoke("complete", 0.1f);
        cancelled.CancelInvoke("complete");
        chain.Invoke("complete", 0.25f);
        t.RunSeconds(1.1);
        // The cancelled call's entry went to the chain: it must not call its first owner.
        Assert.Equal(4, chain.Calls);
        Assert.Equal(0, cancelled.Calls);
        Assert.False(cancelled.IsInvoking("complete"));

        Assert.Equal(0, SteadyAllocations.Of(() => t.RunFrames(1), 120));
        Assert.InRange(chain.Calls, 12, 28);
    }

    [Fact]
    public void A_reloaded_scene_takes_its_delayed_calls_from_the_entries_the_scene_before_left()
    {
        var t = new TestWorld();
        Chain chain = null!;
        t.World.Scenes.Add("Yard", _ => chain = new GameObject("chain").AddComponent<Chain>());
        SceneManager.LoadScene("Yard");
        t.RunFrames(1);
        chain.Invoke("complete", 0.25f);
        t.RunSeconds(0.6);
        SceneManager.LoadScene("Yard");
        t.RunFrames(1);

        Assert.Equal(0, SteadyAllocations.Of(() => chain.Invoke("complete", 0.25f), 1));
        t.RunSeconds(0.3);
        Assert.True(chain.Calls >= 1, "the call made in the reloaded scene ran");
    }

    [Fact]
    public void A_cancelled_or_repeating_delayed_call()
    {
        var t = new TestWorld();
        var once = new GameObject("once").AddComponent<Delayed>();
        var repeat = new GameObject("repeat").AddComponent<Delayed>();
        once.Invoke("complete", 0.5f);
        once.CancelInvoke("complete");
        // The first delay and the interval are both 0.5 s, so calls fall at 0.5, 1.0, 1.5 and 2.0
        // s. The extra 0.1 s keeps the fourth clear of the end.
        repeat.InvokeRepeating("complete", 0.5f, 0.5f);
        t.RunSeconds(2.1);
        Assert.Equal(0, once.Calls);
        Assert.Equal(4, repeat.Calls);
    }
}
