using System.Numerics;
using BrennicKit;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Mathematics;
using Engine.Physics;
using Game.Kits.Weapons;

namespace Game.Tests.Flight;

/// <summary>
/// A small sky for the flight components, run in the game's world one physics step a frame: the
/// test adds ground, blocks and planes before the scene opens, then steps it, holding the input
/// layer's axes and buttons as a player would, and reads the planes back.
/// </summary>
internal sealed class FlightRange
{
    const string SceneName = "FlightRange";

    /// <summary>Each frame is one physics step long, so a frame runs exactly one flight step.</summary>
    public const double Step = 0.02;

    readonly List<Action> builders = new();

    public FlightRange(int seed = GameHarness.HarnessSeed)
    {
        Game = new GameHarness(seed: seed);
        Game.World.Scenes.Add(SceneName, _ =>
        {
            foreach (var build in builders) build();
        });
        global::Game.Flow.GamePlay.fail = false;
    }

    public GameHarness Game { get; }

    public ScriptedInput Input => InputState.For(Game.World).Scripted;

    /// <summary>Adds something the scene builds when it opens.</summary>
    public FlightRange With(Action build)
    {
        builders.Add(build);
        return this;
    }

    /// <summary>A flat ground at height 0 with a tag ("Airport" for the runway, "Scene" for land that hurts).</summary>
    public FlightRange Ground(string tag = "Airport") => With(() =>
    {
        var ground = new GameObject("Ground") { Tag = tag };
        ground.AddComponent<GroundCollider>().Size = new Vector2(4000f, 4000f);
    });

    /// <summary>A plane of the given build, made when the scene opens; read it back through the returned holder.</summary>
    public Holder<FlightSystem> Plane(Vector3 position, Vector3 euler = default, bool gravity = false, Action<FlightSystem>? setUp = null)
    {
        var holder = new Holder<FlightSystem>();
        With(() => holder.Value = TestPlane(position, euler, gravity, setUp));
        return holder;
    }

    /// <summary>A plane root: a 1,000 kg body, a 2 × 2 × 8 fuselage box, the flight model and a weapon controller.</summary>
    public static FlightSystem TestPlane(Vector3 position, Vector3 euler, bool gravity, Action<FlightSystem>? setUp)
    {
        var root = new GameObject("Plane");
        root.Transform.Position = position;
        root.Transform.Rotation = RotationMath.Euler(euler);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 1000f;
        body.UseGravity = gravity;
        body.AngularDrag = 0f;
        root.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 8f);
        root.AddComponent<WeaponController>();
        var flight = root.AddComponent<FlightSystem>();
        setUp?.Invoke(flight);
        return flight;
    }

    /// <summary>Loads the scene; nothing has stepped yet.</summary>
    public FlightRange Open()
    {
        SceneManager.LoadScene(SceneName);
        return this;
    }

    /// <summary>Runs n frames of one physics step each (the first also loads the scene).</summary>
    public void Steps(int n)
    {
        for (int i = 0; i < n; i++) FrameLoop.RunFrame(Game.World, Step);
    }

    public void Seconds(double seconds) => Steps((int)Math.Round(seconds / Step));
}

/// <summary>Holds what a scene builder made, for the test to read after the scene opened.</summary>
internal sealed class Holder<T> where T : class
{
    public T Value { get; set; } = null!;
}
