using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Platform;
using SolveMode = Jitter2.SolveMode;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Engine.Physics;

/// <summary>
/// The rigid-body world of one <see cref="World"/>: add one with <c>world.AddSystem(new PhysicsWorld())</c>
/// before scenes load. In every physics step it brings hand-moved transforms into the bodies,
/// applies pending forces, steps the solver by h, writes the bodies' poses back to their
/// transforms, then delivers the contact reports (trigger enter, stay, exit, then collision
/// enter, stay, exit) to the components of both colliders' objects and of their bodies' objects.
/// Colliders and bodies join and leave as their objects are shown and hidden; the changes are
/// applied together before the next step or query.
/// </summary>
public sealed class PhysicsWorld : IWorldSystem, IDisposable
{
    static bool warnedMissing;

    readonly JWorld jitter = new();
    readonly List<Rigidbody> pendingBodies = new();
    readonly List<Collider> pendingColliders = new();
    readonly List<Rigidbody> rebuilds = new();
    readonly List<Rigidbody> parked = new();
    readonly List<Collider> scratchColliders = new();
    readonly ContactTracker contacts;
    int lastColliderId;
    long lastFrameBegin;
    bool framesFarApart;
    Vector3 gravity = new(0f, -9.81f, 0f);
    bool disposed;

    public PhysicsWorld()
    {
        // Gravity is applied here, not by the solver, which would start pulling a body one step late.
        jitter.Gravity = JVector.Zero;
        jitter.BroadPhaseFilter = new TriggerPairFilter();
        // The same steps from the same start give the same poses in every run of the game, with or
        // without worker threads (replays rely on it), for about the cost of the faster solver.
        jitter.SolveMode = SolveMode.Deterministic;
        // The worker threads stay awake after a threaded step; SolverThreads puts them to sleep.
        jitter.ThreadModel = JWorld.ThreadModelType.Persistent;
        contacts = new ContactTracker(this);
        Queries = new PhysicsQueries(this);
    }

    /// <summary>The pull on every body that uses gravity, in units per second squared; it acts from a body's first step on.</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            if (VectorMath.IsFinite(value)) gravity = value;
            else Log.Warn($"gravity {value} is not finite; keeping {gravity}");
        }
    }

    /// <summary>
    /// A step uses the solver's worker threads when at least this many bodies are awake and they
    /// touched in at least one contact for every two of them in the step before: the contacts are
    /// the work that spreads over threads. Performance: threads make a pile of 200 bodies step about
    /// 1.7 times as fast; 50 planes in a dogfight (no contacts) and 200 in flight (sweeps, one
    /// contact for three planes) step slower with them. The solver repeats its results bit for bit either way.
    /// </summary>
    public const int ThreadsFromAwakeBodies = 32;

    /// <summary>Lets the solver use its worker threads where they pay (see <see cref="ThreadsFromAwakeBodies"/>); on by default.</summary>
    public bool MultiThreaded { get; set; } = true;

    internal JWorld Jitter => jitter;
    /// <summary>Every body the solver holds: moving, static and kept for hidden objects.</summary>
    internal int SolverBodyCount => jitter.RigidBodies.Count;
    internal List<Rigidbody> Bodies { get; } = new();
    internal List<Collider> Statics { get; } = new();
    internal List<Collider> Triggers { get; } = new();
    internal PhysicsQueries Queries { get; }

    /// <summary>The physics world of the running world, or null (once logged) when the host added none.</summary>
    internal static PhysicsWorld? Find()
    {
        var physics = World.Current.GetSystem<PhysicsWorld>();
        if (physics is null && !warnedMissing)
        {
            warnedMissing = true;
            Log.Warn("this world has no PhysicsWorld: colliders and rigid bodies do nothing (add one with world.AddSystem(new PhysicsWorld()))");
        }
        return physics;
    }

    /// <summary>The nearest enabled rigid body on the transform's object or above it.</summary>
    internal static Rigidbody? FindLiveBody(Transform from)
    {
        for (Transform? t = from; t is not null; t = t.Parent)
        {
            var body = t.GameObject.GetComponent<Rigidbody>();
            if (body is not null && body.IsActiveAndEnabled) return body;
        }
        return null;
    }

    public void OnFrameBegin()
    {
        if (disposed) return;
        long now = Stopwatch.GetTimestamp();
        framesFarApart = Stopwatch.GetElapsedTime(lastFrameBegin, now) > SolverThreads.SpinBudget;
        lastFrameBegin = now;
        BodyInterpolation.RestoreStepPoses(Bodies);
    }

    public void OnBeforeUpdate()
    {
        if (disposed) return;
        // The frame's steps are done. When frames come far apart (a window drawing and waiting for
        // the screen), the next step is a long way off: spinning workers would only take processors
        // from the drawing. Frames run back to back keep them spinning into the next frame's step.
        if (framesFarApart) SolverThreads.Sleep();
        BodyInterpolation.ShowEasedPoses(Bodies, World.Current.Clock);
    }

    public void OnPhysicsStep(float step)
    {
        if (disposed) return;
        Flush();
        int awake = BodySync.BeforeStep(this, step);
        // A hand move can change a body's make-up (scale, a collider moved within its body).
        Flush();
        SolverThreads.Step(jitter, step, MultiThreaded && awake >= ThreadsFromAwakeBodies && 2 * jitter.RawData.ActiveContacts.Length >= awake);
        BodySync.AfterStep(this);
        contacts.Collect();
        contacts.Deliver();
    }

    /// <summary>A scene going away takes all its bodies with it at once, without exit reports.</summary>
    public void OnSceneUnloading(Scene scene)
    {
        if (disposed) return;
        foreach (var body in Bodies) Forget(body);
        foreach (var body in parked) body.ParkedBody = null;
        foreach (var collider in Statics) Forget(collider);
        Bodies.Clear();
        parked.Clear();
        Statics.Clear();
        Triggers.Clear();
        rebuilds.Clear();
        contacts.Clear();
        jitter.Clear();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        SolverThreads.Sleep();
        jitter.Dispose();
    }

    /// <summary>Touching pairs the contact reports keep room for, about the most a battle's planes, shots and wrecks touch at once.</summary>
    internal const int ContactsReady = 64;

    /// <summary>Brings colliders that moved by hand since the last step into their bodies (queries see only the last step otherwise).</summary>
    public void SyncTransforms()
    {
        if (disposed) return;
        Flush();
        BodySync.SyncHandMoves(this);
        Flush();
    }

    internal void MarkDirty(Collider collider)
    {
        if (collider.Pending) return;
        collider.Pending = true;
        pendingColliders.Add(collider);
    }

    internal void MarkDirty(Rigidbody body)
    {
        if (body.Pending) return;
        body.Pending = true;
        pendingBodies.Add(body);
    }

    internal void RequestRebuild(Rigidbody body)
    {
        if (body.RebuildPending || body.Body is null) return;
        body.RebuildPending = true;
        rebuilds.Add(body);
    }

    /// <summary>Applies the joins, leaves and changes asked for since the last flush: bodies first, then colliders, then rebuilt bodies.</summary>
    internal void Flush()
    {
        if (disposed) return;
        // Index loops: handling one entry can queue more (a body's colliders when it joins or leaves).
        for (int i = 0; i < pendingBodies.Count; i++) UpdateBody(pendingBodies[i]);
        pendingBodies.Clear();
        for (int i = 0; i < pendingColliders.Count; i++) UpdateCollider(pendingColliders[i]);
        pendingColliders.Clear();
        for (int i = 0; i < rebuilds.Count; i++)
        {
            var body = rebuilds[i];
            body.RebuildPending = false;
            if (body.Body is not null) BodyBuilder.Rebuild(body);
        }
        rebuilds.Clear();
    }

    void UpdateBody(Rigidbody body)
    {
        body.Pending = false;
        bool wanted = body.IsActiveAndEnabled;
        if (wanted && body.Body is null) Join(body);
        else if (!wanted && body.Body is not null) Leave(body);
        if (body.IsDestroyed && body.ParkedBody is { } kept)
        {
            body.ParkedBody = null;
            RemoveByReference(parked, body);
            jitter.Remove(kept);
        }
    }

    void Join(Rigidbody body)
    {
        // A body that was here before comes back in its old physics body: nothing to allocate.
        var kept = body.ParkedBody;
        if (kept is not null)
        {
            body.ParkedBody = null;
            RemoveByReference(parked, body);
        }
        if (kept is null)
        {
            kept = jitter.CreateRigidBody();
            BodyBuilder.WarmContacts(kept);
            body.TakeBody(kept, false);
        }
        else body.TakeBody(kept, true);
        Bodies.Add(body);
        RequestRebuild(body);
        // Colliders below may so far belong to a body further up, or be static.
        scratchColliders.Clear();
        body.GameObject.GetComponentsInChildren(scratchColliders);
        foreach (var collider in scratchColliders) MarkDirty(collider);
    }

    /// <summary>
    /// Takes a body out of the step. Its physics body stays in the world, without shapes (so it
    /// touches nothing) and at rest, kept for when the object is shown again (a pooled plane
    /// respawning); a destroyed body's goes for good.
    /// </summary>
    void Leave(Rigidbody body)
    {
        var leaving = body.Body!;
        body.ReleaseBody();
        if (body.IsDestroyed) jitter.Remove(leaving);
        else
        {
            BodyBuilder.RemoveShapes(leaving);
            leaving.Velocity = JVector.Zero;
            leaving.AngularVelocity = JVector.Zero;
            leaving.EnableCcd = false;
            body.ParkedBody = leaving;
            parked.Add(body);
        }
        foreach (var collider in body.Colliders)
        {
            Forget(collider);
            RemoveByReference(Triggers, collider);
            MarkDirty(collider);
        }
        body.Colliders.Clear();
        RemoveByReference(Bodies, body);
    }

    void UpdateCollider(Collider collider)
    {
        collider.Pending = false;
        if (collider.Registered) Detach(collider);
        if (!collider.IsActiveAndEnabled) return;

        if (collider.Id == 0) collider.Id = ++lastColliderId;
        collider.Registered = true;
        collider.Seen.Parent = collider.Transform.Parent;
        var owner = FindLiveBody(collider.Transform);
        if (owner is not null && owner.Body is null) owner = null; // a body not in this world yet is joined later
        collider.Owner = owner;
        if (owner is not null)
        {
            owner.Colliders.Add(collider);
            RequestRebuild(owner);
        }
        else
        {
            BodyBuilder.CreateStatic(this, collider);
            Statics.Add(collider);
        }
        if (collider.IsTrigger) Triggers.Add(collider);
    }

    void Detach(Collider collider)
    {
        if (collider.Owner is { } owner)
        {
            RemoveByReference(owner.Colliders, collider);
            RequestRebuild(owner);
        }
        else
        {
            RemoveByReference(Statics, collider);
            if (collider.StaticBody is not null) jitter.Remove(collider.StaticBody);
        }
        RemoveByReference(Triggers, collider);
        Forget(collider);
    }

    static void Forget(Rigidbody body)
    {
        foreach (var collider in body.Colliders) Forget(collider);
        body.Colliders.Clear();
        body.ReleaseBody();
        body.RebuildPending = false;
    }

    static void Forget(Collider collider)
    {
        collider.Registered = false;
        collider.Owner = null;
        // Kept to be used again if it still fits when the collider joins a body next.
        if (collider.Shape is not null) collider.SpareShape = collider.Shape;
        collider.Shape = null;
        collider.StaticBody = null;
    }

    /// <summary>Removes by identity: a destroyed object compares equal to every other destroyed object.</summary>
    static void RemoveByReference<T>(List<T> list, T item) where T : class
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (!ReferenceEquals(list[i], item)) continue;
            list.RemoveAt(i);
            return;
        }
    }
}
