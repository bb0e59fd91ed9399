using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Bench;

/// <summary>
/// 200 bodies (a box with a ball and a capsule as child parts) raining onto a field of 2,000
/// static boxes, 0.02 s steps; two bodies a step are dropped again from their start so the pile
/// stays busy (falling, landing, tumbling, contacts beginning and ending). Time per step through
/// the engine (frame loop, transform sync, gravity, contact reports) against Jitter2 stepping the
/// same shapes alone in the same run, and the bytes the engine allocates per step once its pools
/// have grown, with the overhead ratio as the median of the runs' own ratios. Run single-threaded
/// (the default) and with the solver's worker threads.
/// </summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    const int Bodies = 200;
    const int StaticBoxes = 2000;
    const int DropsPerStep = 2;
    const int WarmupSteps = 600;
    const int MeasuredSteps = 300;
    const int Runs = 11;
    const float Step = 0.02f;

    static readonly Vector3 staticSize = new(1.8f, 1f, 1.8f);
    static readonly Vector3 hullSize = new(1f, 0.5f, 1.5f);
    static readonly Vector3 ballAt = new(0f, 0.45f, 0.5f);
    static readonly Vector3 capsuleAt = new(0f, -0.2f, -0.5f);
    const float BallRadius = 0.35f, CapsuleRadius = 0.2f, CapsuleHeight = 1.2f;

    // The same scene for both sides: static box centres and body start points.
    readonly List<Vector3> field = new();
    readonly List<Vector3> starts = new();

    public string Name => "physics";

    public void Run(Report report)
    {
        var random = new Random(7);
        int side = (int)Math.Ceiling(Math.Sqrt(StaticBoxes));
        for (int i = 0; i < StaticBoxes; i++)
            field.Add(new Vector3((i % side - side / 2) * 2f, (float)random.NextDouble() * 0.6f, (i / side - side / 2) * 2f));
        for (int i = 0; i < Bodies; i++)
            starts.Add(new Vector3((i % 20 - 10) * 2.5f, 6f + (float)random.NextDouble() * 4f, (i / 20 - 5) * 2.5f + (float)random.NextDouble()));

        foreach (bool threads in new[] { false, true })
        {
            Measure(threads, out _, out _, out _, Report.WarmUpSeconds); // warm-up: optimised code and the solver's buffers
            var engine = new List<double>();
            var alone = new List<double>();
            var ratios = new List<double>();
            var bytes = new List<double>();
            for (int run = 0; run < Runs; run++)
            {
                Measure(threads, out double engineMs, out double aloneMs, out double stepBytes);
                engine.Add(engineMs);
                alone.Add(aloneMs);
                ratios.Add(engineMs / aloneMs);
                bytes.Add(stepBytes);
            }
            string suffix = threads ? "_threads" : "";
            report.Figure("engine_step_ms" + suffix, Report.Median(engine), "ms");
            report.Figure("jitter_step_ms" + suffix, Report.Median(alone), "ms");
            // Run by run: both sides of a run are timed a moment apart, so a shared machine that
            // slows down between runs changes both, not one median.
            report.Figure("overhead_ratio" + suffix, Report.Median(ratios), "x");
            report.Figure("bytes_per_step" + suffix, Report.Median(bytes), "B");
        }
    }

    void Measure(bool threads, out double engineMs, out double aloneMs, out double bytesPerStep, double warmUpSeconds = 0)
    {
        var clock = new Stopwatch();
        var world = new World();
        using (var physics = world.AddSystem(new PhysicsWorld { MultiThreaded = threads }))
        {
            var bodies = BuildEngineScene();
            int dropped = 0;
            void RunEngine(int steps)
            {
                for (int i = 0; i < steps; i++)
                {
                    // Drop bodies again by hand, as a game places a vehicle at a marker.
                    for (int k = 0; k < DropsPerStep; k++, dropped++)
                    {
                        var body = bodies[dropped % Bodies];
                        body.Transform.SetPositionAndRotation(starts[dropped % Bodies], Quaternion.Identity);
                        body.Velocity = Vector3.Zero;
                        body.AngularVelocity = Vector3.Zero;
                    }
                    FrameLoop.RunFrame(world, Step);
                }
            }
            RunEngine(WarmupSteps);
            if (warmUpSeconds > 0) Report.WarmUp(() => { RunEngine(1); return true; }, warmUpSeconds);
            // Every thread's bytes: the solver's worker threads' too.
            long before = GC.GetTotalAllocatedBytes(precise: true);
            clock.Start();
            RunEngine(MeasuredSteps);
            clock.Stop();
            long after = GC.GetTotalAllocatedBytes(precise: true);
            bytesPerStep = (after - before) / (double)MeasuredSteps;
            engineMs = clock.Elapsed.TotalMilliseconds / MeasuredSteps;
        }

        using var jitter = BuildJitterScene(out var raw);
        int rained = 0;
        void RunAlone(int steps)
        {
            for (int i = 0; i < steps; i++)
            {
                for (int k = 0; k < DropsPerStep; k++, rained++)
                {
                    var body = raw[rained % Bodies];
                    body.Position = starts[rained % Bodies];
                    body.Orientation = JQuaternion.Identity;
                    body.Velocity = JVector.Zero;
                    body.AngularVelocity = JVector.Zero;
                }
                jitter.Step(Step, threads);
            }
        }
        RunAlone(WarmupSteps);
        if (warmUpSeconds > 0) Report.WarmUp(() => { RunAlone(1); return true; }, warmUpSeconds);
        clock.Restart();
        RunAlone(MeasuredSteps);
        clock.Stop();
        aloneMs = clock.Elapsed.TotalMilliseconds / MeasuredSteps;
        Jitter2.Parallelization.ThreadPool.Instance.PauseWorkers();
    }

    List<Rigidbody> BuildEngineScene()
    {
        foreach (var at in field)
        {
            var box = new GameObject("Static");
            box.Transform.Position = at;
            box.AddComponent<BoxCollider>().Size = staticSize;
        }
        var bodies = new List<Rigidbody>();
        foreach (var start in starts)
        {
            var hull = new GameObject("Body");
            hull.Transform.Position = start;
            hull.AddComponent<BoxCollider>().Size = hullSize;
            bodies.Add(hull.AddComponent<Rigidbody>());
            var ball = Part(hull, "Ball", ballAt);
            ball.AddComponent<SphereCollider>().Radius = BallRadius;
            var capsule = Part(hull, "Capsule", capsuleAt).AddComponent<CapsuleCollider>();
            capsule.Radius = CapsuleRadius;
            capsule.Height = CapsuleHeight;
            capsule.Direction = CapsuleDirection.X;
        }
        return bodies;
    }

    static GameObject Part(GameObject parent, string name, Vector3 at)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(parent.Transform, worldPositionStays: false);
        part.Transform.LocalPosition = at;
        return part;
    }

    /// <summary>The same shapes straight on Jitter2: one static body per box, one compound body per faller.</summary>
    JWorld BuildJitterScene(out List<RigidBody> bodies)
    {
        // The solver the engine runs (see PhysicsWorld), its worker threads spinning between steps
        // as the engine keeps them: the same work on both sides.
        var world = new JWorld { SolveMode = Jitter2.SolveMode.Deterministic, ThreadModel = JWorld.ThreadModelType.Persistent };
        foreach (var at in field)
        {
            var box = world.CreateRigidBody();
            box.AddShape(new BoxShape(staticSize));
            box.Position = at;
            box.MotionType = MotionType.Static;
        }
        var alongX = JMatrix.CreateRotationZ(-MathF.PI / 2f);
        bodies = new List<RigidBody>();
        foreach (var start in starts)
        {
            var body = world.CreateRigidBody();
            body.AddShape(new TransformedShape(new BoxShape(hullSize), JVector.Zero), MassInertiaUpdateMode.Preserve);
            body.AddShape(new TransformedShape(new SphereShape(BallRadius), ballAt), MassInertiaUpdateMode.Preserve);
            body.AddShape(new TransformedShape(new CapsuleShape(CapsuleRadius, CapsuleHeight - 2f * CapsuleRadius), capsuleAt, alongX), MassInertiaUpdateMode.Preserve);
            body.SetMassInertia(1f);
            body.Position = start;
            bodies.Add(body);
        }
        return world;
    }
}
