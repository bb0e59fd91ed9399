using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Kits.Weapons;

namespace Game.Tests.Weapons;

/// <summary>
/// An empty sky for weapon tests, run headless in the game's world: planes are boxes with a body
/// (no gravity) held at a velocity, a <see cref="TestTarget"/> on each; the test adds them before the
/// scene loads, arms them, fires and reads the hits back.
/// </summary>
public sealed class FiringRange
{
    public const string SceneName = "FiringRange";

    readonly List<Action> extras = new();
    readonly Dictionary<string, GameObject> made = new();

    public FiringRange() => Game.World.Scenes.Add(SceneName, _ =>
    {
        foreach (var extra in extras) extra();
    });

    public GameHarness Game { get; } = new();

    public ObjectPool Pool => ObjectPool.For(Game.World.ActiveScene);

    /// <summary>A flying box: its size along its own axes, its place, its velocity held every step.</summary>
    public FiringRange Plane(string name, Vector3 position, Vector3 size, Vector3 velocity = default)
    {
        extras.Add(() => made[name] = MakePlane(name, position, size, velocity));
        return this;
    }

    /// <summary>Something to do once the planes are there (arm them, add parts), still before the scene wakes.</summary>
    public FiringRange Then(Action<FiringRange> step)
    {
        extras.Add(() => step(this));
        return this;
    }

    /// <summary>A plane added by <see cref="Plane"/>, while the scene is being built (lookups see nothing yet).</summary>
    public GameObject Made(string name) => made[name];

    public FiringRange Open()
    {
        Game.Load(SceneName);
        return this;
    }

    public GameObject Object(string name) => Game.AnyObject(name);

    public TestTarget Target(string name) => Object(name).GetComponent<TestTarget>()!;

    public WeaponController Weapons(string name) => Object(name).GetComponent<WeaponController>()!;

    /// <summary>Runs physics steps (at 50 a second) as whole frames of 1/60 s until that many steps have run.</summary>
    public void RunSteps(int steps)
    {
        double until = Game.World.Clock.PhysicsTime + steps * Game.World.Clock.FixedStep - 1e-9;
        while (Game.World.Clock.PhysicsTime < until) Game.RunFrames(1);
    }

    public static GameObject MakePlane(string name, Vector3 position, Vector3 size, Vector3 velocity)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Velocity = velocity;
        go.AddComponent<Cruise>().Velocity = velocity;
        go.AddComponent<TestTarget>();
        return go;
    }

    /// <summary>Teleports a plane and sets its velocity, for the next case of a table.</summary>
    public void Place(string name, Vector3 position, Vector3 velocity)
    {
        var go = Object(name);
        go.Transform.Position = position;
        go.GetComponent<Rigidbody>()!.Velocity = velocity;
        go.GetComponent<Cruise>()!.Velocity = velocity;
    }

    /// <summary>Sends one round of the kind off, as a launcher would, from a point at a velocity.</summary>
    public Round Fire(WeaponKind kind, GameObject shooter, Vector3 from, Vector3 velocity)
    {
        var copy = Pool.Spawn(Round.TemplateFor(Pool, kind), from, Quaternion.Identity);
        var round = copy.GetComponent<Round>()!;
        round.Fly(kind, shooter, Pool, from, velocity);
        return round;
    }
}
