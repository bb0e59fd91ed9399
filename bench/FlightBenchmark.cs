using System.Diagnostics;
using System.Numerics;
using BrennicKit;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Platform;
using Game.Art;
using Game.Defs;
using Game.Scenes;

namespace Bench;

/// <summary>
/// 200 planes of the five models under the flight model, one 0.02 s step a frame: half on the
/// autopilot, each chasing its own point round a wide circle above the field, half flown through
/// the player's flight input from the same scripted axes (a slow roll and pitch wave, rudder and
/// throttle) with the gun held down, so a hundred guns keep the pooled rounds sweeping every step.
/// Warmed up by real time, then runs of 300 steps: the whole step (step_ms, median of the runs),
/// the bytes allocated on all threads per step, and the flight model's own work per plane per
/// step, timed inside its step (model_us_per_plane).
/// </summary>
public sealed class FlightBenchmark : IBenchmark
{
    const int Planes = 200;
    const int MeasuredSteps = 300;
    const int Runs = 7;
    const float Step = 0.02f;
    const float Height = 500f, Spacing = 90f, CircleRadius = 700f;
    const string SceneName = "FlightBench";
    const double WarmUpSeconds = 6.0;

    /// <summary>The flight model, timed round its own step.</summary>
    sealed class TimedFlight : FlightSystem
    {
        public static long Ticks, Steps;

        protected override void FixedUpdate()
        {
            long start = Stopwatch.GetTimestamp();
            base.FixedUpdate();
            Ticks += Stopwatch.GetTimestamp() - start;
            Steps++;
        }
    }

    readonly List<FlightSystem> autopilots = new();
    double time;

    public string Name => "flight";

    public void Run(Report report)
    {
        Log.MinimumLevel = LogLevel.Warning;
        Preferences.Store = PreferenceStore.InMemory();
        GameRandom.Seed(7);
        var world = Game.GameWorld.Create();
        world.Scenes.Add(SceneName, _ => Build());
        world.MakeCurrent();
        SceneManager.LoadScene(SceneName);
        var input = InputState.For(world).Scripted;
        input.HoldButton("Fire1", true);

        void RunStep()
        {
            time += Step;
            float t = (float)time;
            input.HoldAxis("Mouse X", 0.35f * MathF.Sin(t * 0.7f));
            input.HoldAxis("Mouse Y", 0.25f * MathF.Sin(t * 0.45f));
            input.HoldAxis("Horizontal", 0.3f * MathF.Cos(t * 0.3f));
            input.HoldAxis("Vertical", MathF.Sin(t * 0.2f) > 0f ? 1f : 0f);
            for (int i = 0; i < autopilots.Count; i++)
            {
                float angle = t * 0.15f + i * 0.063f;
                autopilots[i].PositionTarget = new Vector3(MathF.Cos(angle) * CircleRadius, Height + 80f * MathF.Sin(angle * 3f), MathF.Sin(angle) * CircleRadius);
            }
            FrameLoop.RunFrame(world, Step);
        }

        // Long enough for the pools (rounds, sparks, contact pairs) to grow to what the fight needs.
        Report.WarmUp(() =>
        {
            RunStep();
            return true;
        }, WarmUpSeconds);

        var stepMs = new List<double>();
        var bytes = new List<double>();
        var modelUs = new List<double>();
        var clock = new Stopwatch();
        for (int run = 0; run < Runs; run++)
        {
            TimedFlight.Ticks = TimedFlight.Steps = 0;
            long before = GC.GetTotalAllocatedBytes(precise: true);
            clock.Restart();
            for (int i = 0; i < MeasuredSteps; i++) RunStep();
            clock.Stop();
            long after = GC.GetTotalAllocatedBytes(precise: true);
            stepMs.Add(clock.Elapsed.TotalMilliseconds / MeasuredSteps);
            bytes.Add((after - before) / (double)MeasuredSteps);
            modelUs.Add(TimedFlight.Ticks * 1e6 / Stopwatch.Frequency / Math.Max(1, TimedFlight.Steps));
        }
        report.Figure("planes", world.ActiveScene.FindAllComponents<FlightSystem>().Length, "planes");
        report.Figure("rounds_in_flight", world.ActiveScene.FindAllComponents<Game.Kits.Weapons.Round>().Length, "rounds");
        report.Figure("step_ms", Report.Median(stepMs), "ms");
        report.Figure("bytes_per_step", Report.Median(bytes), "B");
        report.Figure("model_us_per_plane", Report.Median(modelUs), "us");
        if (Report.Median(bytes) > 0) report.Fail("the flight step allocates after warm-up");
        if (Report.Median(modelUs) > 1.0) report.Fail("the flight model takes more than 1 us a plane a step");
    }

    void Build()
    {
        new GameObject("Ground").AddComponent<GroundCollider>().Size = new Vector2(6000f, 6000f);
        int side = (int)Math.Ceiling(Math.Sqrt(Planes));
        for (int i = 0; i < Planes; i++)
        {
            var model = PlaneCatalog.Get(i % PlaneCatalog.Count);
            var plane = PlaneBuilder.Build(model, name: "Plane" + i);
            var at = new Vector3((i % side - (side - 1) * 0.5f) * Spacing, Height + (i % 7) * 12f, (i / side - (side - 1) * 0.5f) * Spacing);
            plane.Transform.SetPositionAndRotation(at, RotationMath.Euler(0f, i * 47 % 360, 0f));
            var flight = CombatPlanes.MakeFlying<TimedFlight>(plane, model);
            // Hits land (the rounds are real) but nobody goes down, so every run flies all 200.
            flight.HP = int.MaxValue / 2;
            if (i % 2 == 0)
            {
                flight.AutoPilot = true;
                flight.FollowTarget = true;
                flight.SpeedUp();
                autopilots.Add(flight);
            }
            else plane.AddComponent<PlayerController>();
        }
    }
}
