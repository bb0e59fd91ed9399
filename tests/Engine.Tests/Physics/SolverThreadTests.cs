using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>
/// The solver's worker threads spin between steps that come close together; these tests hold the
/// other half: they sleep when frames come far apart, when steps stop coming and when the world goes
/// away, so a window drawing or an idle process does not lose a dozen processors to them.
/// </summary>
public class SolverThreadTests
{
    /// <summary>40 crates just landed on the ground: enough awake bodies and contacts for threaded steps.</summary>
    static PhysicsScene CrateField()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        for (int i = 0; i < 40; i++)
            scene.Box("Crate", new Vector3(i % 8 * 3f, 0.6f, i / 8 * 3f), Vector3.One).AddComponent<Rigidbody>();
        return scene;
    }

    /// <summary>Runs frames back to back until one of them steps on the worker threads.</summary>
    static void RunUntilThreadedStep(PhysicsScene scene)
    {
        int before = SolverThreads.ThreadedSteps;
        for (int i = 0; i < 30 && SolverThreads.ThreadedSteps == before; i++) scene.RunFrames(1);
        Assert.True(SolverThreads.ThreadedSteps > before, "no step of the crate field used the worker threads");
    }

    [Fact]
    public void Workers_sleep_after_the_steps_of_each_frame_when_frames_come_far_apart()
    {
        using var scene = CrateField();
        RunUntilThreadedStep(scene);
        int before = SolverThreads.ThreadedSteps;
        for (int i = 0; i < 10; i++)
        {
            Thread.Sleep(10);
            scene.RunFrames(1);
            Assert.False(SolverThreads.WorkersSpinning, $"frame {i}: the workers spin on after the frame's steps");
        }
        Assert.True(SolverThreads.ThreadedSteps > before);
    }

    [Fact]
    public void Workers_sleep_once_steps_stop_coming_and_when_the_world_goes_away()
    {
        using (var scene = CrateField())
        {
            RunUntilThreadedStep(scene);
            // No more frames: they are put to sleep a moment after the last step (waited for generously).
            var waited = Stopwatch.StartNew();
            while (SolverThreads.WorkersSpinning && waited.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(1);
            Assert.False(SolverThreads.WorkersSpinning, "the workers spin on with no step coming");

            RunUntilThreadedStep(scene);
        }
        Assert.False(SolverThreads.WorkersSpinning, "the workers spin on after their world went away");
    }
}
