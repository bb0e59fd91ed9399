/*
 * Checks what a moving body shows when frames run at 60 a second and physics steps at 50. A
 * Watcher notes the X position in both callbacks, so a test can compare what steps see with what
 * frames see. Glider builds a weightless ball moving at constant speed, which makes the expected
 * distances simple. The remaining tests interrupt the easing by a hand move, a switch to
 * kinematic, or rest.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class InterpolationTests
{
    /// <summary>Notes where its object stands in every step and every frame.</summary>
    sealed class Watcher : Component
    {
        public readonly List<float> StepXs = new();
        public readonly List<float> FrameXs = new();
        protected override void FixedUpdate() => StepXs.Add(Transform.Position.X);
        protected override void Update() => FrameXs.Add(Transform.Position.X);
    }

    static (PhysicsScene Scene, Rigidbody Body, Watcher Watcher) Glider(bool interpolate)
    {
        var scene = new PhysicsScene();
        var go = scene.Ball("glider", Vector3.Zero, 0.5f);
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Interpolate = interpolate;
        body.Velocity = new Vector3(10f, 0f, 0f); // 0.2 m a step
        var watcher = go.AddComponent<Watcher>();
        return (scene, body, watcher);
    }

    [Fact]
    public void An_eased_body_glides_smoothly_between_steps_while_steps_see_its_true_place()
    {
        var (scene, _, watcher) = Glider(interpolate: true);
        scene.RunFrames(61);

        // Physics steps start from the body's true placement: 0.2 m apart, exactly as without easing.
        var steps = watcher.StepXs.Skip(2).ToList();
        for (int i = 1; i < steps.Count; i++) Assert.Equal(0.2f, steps[i] - steps[i - 1], 3);

        // Frames move by 10 m/s × 1/60 s each, with no frame standing still or jumping a whole step.
        var frames = watcher.FrameXs.Skip(5).ToList();
        for (int i = 1; i < frames.Count; i++) Assert.Equal(10f / 60f, frames[i] - frames[i - 1], 2);
    }

    [Fact]
    public void Without_easing_frames_show_the_50_hertz_steps()
    {
        var (scene, _, watcher) = Glider(interpolate: false);
        scene.RunFrames(61);
        var frames = watcher.FrameXs.Skip(5).ToList();
        // Six frames span five steps, so one frame in six sees no step and moves 0, while the
        // others move 0.2. Rounding comes before Distinct, or float noise would produce many
        // near-equal values.
        var moves = frames.Zip(frames.Skip(1), (a, b) => MathF.Round(b - a, 2)).Distinct().Order().ToArray();
        Assert.Equal(new[] { 0f, 0.2f }, moves); // some frames see no step, others one
    }

    [Fact]
    public void A_hand_move_places_an_eased_body_at_once_without_gliding_from_where_it_was()
    {
        var (scene, body, watcher) = Glider(interpolate: true);
        scene.RunFrames(30);
        body.Transform.Position = new Vector3(100f, 0f, 0f);
        // Cleared after the move so that only frames following it are judged.
        watcher.FrameXs.Clear();
        scene.RunFrames(10);
        // Ten frames at 10 units a second add about 1.7, hence the limit of 102. Easing from the
        // old place near 5 would show values below 100.
        Assert.All(watcher.FrameXs, x => Assert.InRange(x, 100f, 102f));
    }

    [Fact]
    public void Switched_kinematic_an_eased_body_stops_where_it_is_shown()
    {
        var (scene, body, _) = Glider(interpolate: true);
        // 31 frames make about 25.8 steps, so the body is shown between two steps and not on one.
        scene.RunFrames(31);
        var shown = body.Transform.Position;
        body.IsKinematic = true;
        scene.RunFrames(10);
        // Exact equality: even a small jump from the shown place to the place of the last step
        // would fail.
        Assert.Equal(shown, body.Transform.Position);
    }

    [Fact]
    public void An_eased_body_at_rest_stands_still()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var go = scene.Ball("ball", new Vector3(0f, 0.5f, 0f), 0.5f);
        go.AddComponent<Rigidbody>().Interpolate = true;
        var watcher = go.AddComponent<Watcher>();
        scene.RunFrames(400);
        // The last 60 frames are one second, taken after the ball has had over five seconds to
        // settle.
        var last = watcher.FrameXs.TakeLast(60).ToList();
        Assert.All(last, x => Assert.Equal(last[0], x, 4));
    }
}
