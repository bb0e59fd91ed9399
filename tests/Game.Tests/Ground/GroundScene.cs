using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;

namespace Game.Tests.Ground;

/// <summary>
/// A small scene for one service, built by the test: the harness loads it and the helpers here
/// make the pieces the services work with — named objects, trigger boxes, solid boxes, animated
/// equipment — and move a vehicle through them, a physics step at a time.
/// </summary>
public sealed class GroundScene
{
    public const string SceneName = "GroundFixture";

    public GroundScene(Action build)
    {
        Game = new GameHarness();
        Game.World.Scenes.Add(SceneName, _ => build());
        Game.Load(SceneName);
        Time.TimeScale = 1f;
    }

    public GameHarness Game { get; }

    public double GameTime => Game.World.Clock.GameTime;

    public GameObject Any(string name) => Game.AnyObject(name);

    public T Get<T>(string name) where T : class => Any(name).GetComponent<T>() ?? throw new Xunit.Sdk.XunitException($"\"{name}\" has no {typeof(T).Name}");

    /// <summary>Runs frames until the game time has grown by that much.</summary>
    public void RunFor(double seconds)
    {
        double end = GameTime + seconds - 1e-6;
        while (GameTime < end) Game.RunFrames(1);
    }

    /// <summary>Runs frames until the condition holds; fails after the given seconds of game time.</summary>
    public void RunUntil(Func<bool> condition, double seconds, string what)
    {
        double end = GameTime + seconds;
        while (!condition())
        {
            if (GameTime > end) throw new Xunit.Sdk.XunitException($"{what} did not happen within {seconds} s");
            Game.RunFrames(1);
        }
    }

    /// <summary>Places an object and runs a few frames, so the physics sees it there.</summary>
    public void Put(string name, Vector3 at)
    {
        Any(name).Transform.Position = at;
        Game.RunFrames(3);
    }

    public static GameObject Named(string name, Vector3 position = default, GameObject? parent = null, bool active = true)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.Position = position;
        go.SetActive(active);
        return go;
    }

    public static GameObject Trigger(string name, Vector3 position, float size = 2f)
    {
        var go = Named(name, position);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(size);
        return go;
    }

    public static GameObject Solid(string name, Vector3 position, float size = 2f)
    {
        var go = Named(name, position);
        go.AddComponent<BoxCollider>().Size = new Vector3(size);
        return go;
    }

    /// <summary>
    /// A vehicle: a root on a rigid body without gravity and a child "Body" (tagged "body") with
    /// the one box collider, where the services sit. Kinematic vehicles are moved by placing them;
    /// dynamic ones by their velocity (a solid bump needs a moving body).
    /// </summary>
    public static (GameObject Root, GameObject Body) Vehicle(string name, Vector3 position, bool kinematic = true, string rootTag = GameObject.Untagged)
    {
        var root = Named(name, position);
        root.Tag = rootTag;
        var rb = root.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.IsKinematic = kinematic;
        var body = Named("Body", Vector3.Zero, root);
        body.Transform.LocalPosition = Vector3.Zero;
        body.Tag = "body";
        body.AddComponent<BoxCollider>().Size = new Vector3(1.5f);
        return (root, body);
    }

    /// <summary>A piece of equipment with an animator playing a looping clip, switched off until a show turns it on; with the given bool parameters.</summary>
    public static GameObject Animated(string name, Vector3 position, params string[] bools)
    {
        var go = Named(name, position);
        var controller = new AnimatorController(name).State("Run", new AnimationClip(name, 1f, true, static (o, t) => { }));
        foreach (var b in bools) controller.Bool(b);
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        animator.Enabled = false;
        return go;
    }
}
