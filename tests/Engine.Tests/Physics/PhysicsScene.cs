using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>A test world with a physics world, and small builders for the objects physics tests need.</summary>
public sealed class PhysicsScene : IDisposable
{
    readonly TestWorld test = new();

    public PhysicsScene()
    {
        Physics = World.AddSystem(new PhysicsWorld());
    }

    public World World => test.World;

    public PhysicsWorld Physics { get; }

    /// <summary>The number of physics steps run so far.</summary>
    public int Steps => (int)Math.Round(World.Clock.PhysicsTime / World.Clock.FixedStep);

    public void RunFrames(int count) => test.RunFrames(count);

    /// <summary>Runs 1/60 s frames until the given number of physics steps more have run.</summary>
    public void RunSteps(int count)
    {
        int target = Steps + count;
        while (Steps < target) test.RunFrames(1);
    }

    public GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = false, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return go;
    }

    public GameObject Ball(string name, Vector3 position, float radius, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = radius;
        return go;
    }

    /// <summary>A flat static floor whose top lies at y = 0.</summary>
    public GameObject Ground()
    {
        var go = new GameObject("Ground");
        go.AddComponent<GroundCollider>().Size = new Vector2(200f, 200f);
        return go;
    }

    public void Dispose() => Physics.Dispose();
}
