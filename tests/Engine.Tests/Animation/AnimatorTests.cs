/*
 * Tests the Animator by running frames of a TestWorld and checking the current state, its time and
 * the poses applied. Animated loads a one-object scene with the controller under test, and Clip
 * makes clips whose pose writes the clip time to X, so a position reads directly as a time. A
 * frame lasts 1/60 s, and the loading frame already counts as one.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Tests.Platform;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the world and the recorded poses
    /// start fresh.
    /// </summary>
    readonly TestWorld test = new();
    readonly List<string> posed = new();

    /// <summary>A clip that records its name and time on each pose and moves the object along X by its time.</summary>
    AnimationClip Clip(string name, float length, bool loop) => new(name, length, loop, (go, t) =>
    {
        // Two decimals are enough to tell a fresh start from the next frame: 1/60 s reads as 0.02,
        // not 0.00.
        posed.Add($"{name}@{t:0.00}");
        go.Transform.Position = new Vector3(t, 0f, 0f);
    });

    Animator Animated(AnimatorController controller)
    {
        Animator animator = null!;
        // The scene's builder assigns the local variable, so the animator is there to return only
        // once the scene has been built.
        test.World.Scenes.Add("Fixture", _ => (animator = new GameObject("Door").AddComponent<Animator>()).Controller = controller);
        SceneManager.LoadScene("Fixture");
        test.RunFrames(1);
        return animator;
    }

    [Fact]
    public void A_bool_parameter_moves_between_states_and_each_state_starts_from_its_beginning()
    {
        var animator = Animated(new AnimatorController("Door")
            .State("Closed", Clip("Closed", 1f, loop: true))
            .State("Open", Clip("Open", 2f, loop: false))
            .Bool("Open")
            .When("Closed", "Open", "Open", true)
            .When("Open", "Closed", "Open", false));
        Assert.Equal("Closed", animator.CurrentState);
        // Half a second passes in Closed, so a time carried over into Open would show in the next
        // pose.
        test.RunFrames(30);
        animator.SetBool("Open", true);
        test.RunFrames(1);
        Assert.Equal("Open", animator.CurrentState);
        Assert.Equal("Open@0.00", posed[^1]);
        // 180 frames are 3 s, past the end of the 2 s clip.
        test.RunFrames(180);
        // A clip that does not loop holds its last pose.
        Assert.Equal(2f, animator.Transform.Position.X, 3);
        animator.SetBool("Open", false);
        test.RunFrames(1);
        Assert.Equal("Closed", animator.CurrentState);
    }

    [Fact]
    public void A_transition_without_a_parameter_follows_the_end_of_the_clip_and_loops_wrap()
    {
        var animator = Animated(new AnimatorController("Pop")
            .State("Pop", Clip("Pop", 0.5f, loop: false))
            .State("Idle", Clip("Idle", 1f, loop: true))
            .After("Pop", "Idle"));
        // The load frame played the first 1/60 s; 29 frames in all stay short of the clip's half second.
        test.RunFrames(28);
        Assert.Equal("Pop", animator.CurrentState);
        // This makes 31 frames, about 0.52 s, just past the clip's end at 0.5 s.
        test.RunFrames(2);
        Assert.Equal("Idle", animator.CurrentState);
        test.RunFrames(90);
        Assert.InRange(animator.Transform.Position.X, 0f, 1f);
        // 90 frames add 1.5 s on a 1 s clip: the pose wraps, while StateTime keeps counting past
        // the length.
        Assert.InRange(animator.StateTime, 1.4f, 1.6f);
    }

    [Fact]
    public void A_frozen_game_holds_the_pose_unless_the_animator_runs_on_real_time()
    {
        // The clip's 10 s are far longer than the test, so X cannot wrap and upset the
        // comparisons.
        var animator = Animated(new AnimatorController("Spin").State("Spin", Clip("Spin", 10f, loop: true)));
        test.RunFrames(10);
        Time.TimeScale = 0f;
        float held = animator.Transform.Position.X;
        test.RunFrames(30);
        Assert.Equal(held, animator.Transform.Position.X);
        animator.UnscaledTime = true;
        test.RunFrames(30);
        // 30 frames of real time add about 0.5 s; 0.4 leaves some slack.
        Assert.True(animator.Transform.Position.X > held + 0.4f);
        // The time scale is static and would otherwise carry over into later tests.
        Time.TimeScale = 1f;
    }

    /// <summary>
    /// The null source lets the transition start from Closed without naming it. No frame runs
    /// between enabling and the first check, so the return to Closed is immediate, and the kept
    /// parameter opens it again a frame later.
    /// </summary>
    [Fact]
    public void Enabling_again_starts_over_from_the_entry_state_and_keeps_the_parameters()
    {
        var animator = Animated(new AnimatorController("Door")
            .State("Closed", Clip("Closed", 1f, loop: true))
            .State("Open", Clip("Open", 1f, loop: true))
            .Bool("Open")
            .When(null, "Open", "Open", true));
        animator.SetBool("Open", true);
        test.RunFrames(20);
        animator.Enabled = false;
        animator.Enabled = true;
        Assert.Equal("Closed", animator.CurrentState);
        Assert.True(animator.GetBool("Open"));
        test.RunFrames(1);
        Assert.Equal("Open", animator.CurrentState);
    }

    [Fact]
    public void Unknown_parameters_and_states_are_logged_and_change_nothing()
    {
        // Capturing starts before the calls whose warnings are counted.
        using var log = new CapturedLog();
        var animator = Animated(new AnimatorController("Door").State("Closed", Clip("Closed", 1f, loop: true)));
        animator.SetBool("Opne", true);
        animator.Play("Opened");
        Assert.False(animator.GetBool("Opne"));
        Assert.Equal("Closed", animator.CurrentState);
        Assert.Equal(2, log.Count(Engine.Platform.LogLevel.Warning));
        // A transition to an undeclared state throws while the controller is being built, unlike
        // the unknown names above, which only log at run time.
        Assert.Throws<ArgumentException>(() => new AnimatorController("Bad").State("A", Clip("A", 1f, true)).After("A", "B"));
    }
}
