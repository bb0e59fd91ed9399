using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Game.Art;
using Game.Defs;
using Game.Kits.Vehicles;
using Game.Scenes;

namespace Game.Tests.Vehicles;

/// <summary>
/// A flat test ground with one vehicle on it, run headless in the game's world: the test holds
/// the input layer's axes and keys as a player or a script would, and reads the vehicle back.
/// Ramps and zones are added by the test before the scene loads.
/// </summary>
public sealed class DrivingRange
{
    public const string SceneName = "DrivingRange";

    readonly List<Action> extras = new();
    readonly Func<VehicleController> makeVehicle;

    /// <summary>A range with the plain test car, driving with the given tuning.</summary>
    public DrivingRange(VehicleTuning? tuning = null)
        : this(() => TestCar.Make("Vehicle0", Vector3.Zero, tuning ?? VehicleTuning.Default)) { }

    /// <summary>A range with one of the game's planes, made drivable as the gameplay scenes make it.</summary>
    public DrivingRange(PlaneModel plane)
        : this(() => PlaneDriving.MakeDrivable(PlaneBuilder.Build(plane), plane)!) { }

    DrivingRange(Func<VehicleController> makeVehicle)
    {
        this.makeVehicle = makeVehicle;
        Game.World.Scenes.Add(SceneName, _ => Build());
    }

    public GameHarness Game { get; } = new();

    public VehicleController Vehicle { get; private set; } = null!;

    public Rigidbody Body => Vehicle.Body!;

    public ScriptedInput Input => InputState.For(Game.World).Scripted;

    public Vector3 Position => Vehicle.Transform.Position;

    /// <summary>Speed along the vehicle's heading, metres a second.</summary>
    public float Speed => Vector3.Dot(Body.Velocity, Vehicle.Transform.Forward);

    /// <summary>Adds a static box (a ramp when turned) before the scene loads.</summary>
    public DrivingRange Block(string name, Vector3 position, Vector3 size, Vector3 euler = default)
    {
        extras.Add(() =>
        {
            var go = new GameObject(name);
            go.Transform.Position = position;
            go.Transform.EulerAngles = euler;
            go.AddComponent<BoxCollider>().Size = size;
        });
        return this;
    }

    /// <summary>Adds what the test builds (a level's piece, say) to the ground before the scene loads.</summary>
    public DrivingRange With(Action<Transform> build)
    {
        extras.Add(() => build(new GameObject("Course").Transform));
        return this;
    }

    /// <summary>Adds a trigger zone with a component of type T on it before the scene loads.</summary>
    public DrivingRange Zone<T>(string name, Vector3 position, Vector3 size) where T : Component, new()
    {
        extras.Add(() =>
        {
            var go = new GameObject(name);
            go.Transform.Position = position;
            var box = go.AddComponent<BoxCollider>();
            box.Size = size;
            box.IsTrigger = true;
            go.AddComponent<T>();
        });
        return this;
    }

    /// <summary>Adds the on-screen vehicle controls before the scene loads.</summary>
    public DrivingRange WithControls()
    {
        extras.Add(() => Controls = VehicleControlCanvasBuilder.Build());
        return this;
    }

    public VehicleControlCanvas? Controls { get; private set; }

    /// <summary>Adds a camera with a vehicle camera on it, following no set target, before the scene loads.</summary>
    public DrivingRange WithCamera()
    {
        extras.Add(() =>
        {
            var go = new GameObject("VehicleCamera") { Tag = VehicleTags.Camera };
            go.AddComponent<Camera>();
            Camera = go.AddComponent<VehicleCamera>();
        });
        return this;
    }

    public VehicleCamera? Camera { get; private set; }

    /// <summary>Loads the ground and the vehicle and lets the vehicle settle on its springs.</summary>
    public DrivingRange Open()
    {
        Game.Load(SceneName);
        Game.RunSeconds(1.5);
        return this;
    }

    public T Find<T>(string name) where T : class => Game.Find(name).GetComponent<T>()!;

    public void Drive(float vertical, float horizontal = 0f)
    {
        Input.HoldAxis("Vertical", vertical);
        Input.HoldAxis("Horizontal", horizontal);
    }

    public void HandBrake(bool on) => Input.SetKey(Key.Space, on);

    public void Run(double seconds) => Game.RunSeconds(seconds);

    /// <summary>Runs for a while and gives the smallest "up" the vehicle showed (1 upright, 0 on its side, below 0 upside down).</summary>
    public float RunWatchingUp(double seconds)
    {
        float lowest = 1f;
        for (int i = 0; i < (int)Math.Round(seconds * 60); i++)
        {
            Game.RunFrames(1);
            lowest = MathF.Min(lowest, Vehicle.Transform.Up.Y);
        }
        return lowest;
    }

    void Build()
    {
        var ground = new GameObject("Ground");
        ground.AddComponent<GroundCollider>().Size = new Vector2(600f, 600f);
        foreach (var extra in extras) extra();
        Vehicle = makeVehicle();
    }
}
