namespace Engine.Core;

/// <summary>
/// Carries out a scene's component lifecycle: creation, enabling and disabling as objects are
/// shown and hidden, the queue of pending starts, and the lists of the per-frame passes.
/// While deferred (a scene being built, an object being copied) no calls are made; the whole
/// set is woken in hierarchy order when the deferral ends.
/// </summary>
internal sealed class Lifecycle
{
    readonly Scene scene;
    int deferDepth;

    internal readonly BehaviourList Updates = new(BehaviourList.Kind.Update);
    internal readonly BehaviourList FixedUpdates = new(BehaviourList.Kind.Fixed);
    internal readonly BehaviourList Guis = new(BehaviourList.Kind.Gui);
    internal readonly BehaviourList PendingStarts = new(BehaviourList.Kind.Start);

    internal Lifecycle(Scene scene) => this.scene = scene;

    internal bool Deferred => deferDepth > 0;

    internal void BeginDeferred() => deferDepth++;

    /// <summary>Ends a deferral and wakes the given objects' subtrees (those active in the scene).</summary>
    internal void EndDeferred(IReadOnlyList<GameObject> roots)
    {
        deferDepth--;
        if (Deferred) return;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            root.ActiveInHierarchy = false;
            RefreshActivation(root);
        }
    }

    internal void OnObjectCreated(GameObject go)
    {
        if (Deferred) return;
        RefreshActivation(go);
    }

    internal void OnComponentAdded(Component c)
    {
        if (Deferred || !c.GameObject.ActiveInHierarchy) return;
        Wake(c);
    }

    internal void OnEnabledChanged(Component c)
    {
        if (Deferred || !c.Awoken || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled) Enable(c);
        else Disable(c);
    }

    /// <summary>Brings an object's and its children's active-in-scene state up to date, calling enable and disable moments.</summary>
    internal void RefreshActivation(GameObject go)
    {
        if (Deferred) return;
        var parent = go.Transform.Parent;
        bool active = go.ActiveSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (active == go.ActiveInHierarchy) return;
        go.ActiveInHierarchy = active;
        if (active)
        {
            // Index loops: a component's Awake or OnEnable may add components or children.
            for (int i = 0; i < go.Components.Count; i++)
            {
                var c = go.Components[i];
                if (!c.IsDestroyed && go.ActiveInHierarchy) Wake(c);
            }
        }
        else
        {
            for (int i = 0; i < go.Components.Count; i++)
                Disable(go.Components[i]);
            scene.Routines.StopAllOf(go);
        }
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            RefreshActivation(children[i].GameObject);
    }

    void Wake(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            Guard.Call(c, static x => x.CallAwake(), "Awake");
        }
        if (c.Enabled && c.GameObject.ActiveInHierarchy && !c.IsDestroyed) Enable(c);
    }

    void Enable(Component c)
    {
        if (c.Live) return;
        c.Live = true;
        var moments = LifecycleMoments.Of(c.GetType());
        if ((moments & LifecycleMoments.Moment.Update) != 0) Updates.Add(c);
        if ((moments & LifecycleMoments.Moment.FixedUpdate) != 0) FixedUpdates.Add(c);
        if ((moments & LifecycleMoments.Moment.Gui) != 0) Guis.Add(c);
        if (!c.Started) PendingStarts.Add(c);
        Guard.Call(c, static x => x.CallOnEnable(), "OnEnable");
    }

    internal void Disable(Component c)
    {
        if (!c.Live) return;
        c.Live = false;
        Updates.Remove(c);
        FixedUpdates.Remove(c);
        Guis.Remove(c);
        PendingStarts.Remove(c);
        Guard.Call(c, static x => x.CallOnDisable(), "OnDisable");
    }

    /// <summary>Runs Start for every live component that has not started, including ones enabled by another Start.</summary>
    internal void RunPendingStarts()
    {
        for (int i = 0; i < PendingStarts.Count; i++)
        {
            var c = PendingStarts[i];
            if (c is null || !c.Live || c.Started) continue;
            c.Started = true;
            Guard.Call(c, static x => x.CallStart(), "Start");
        }
        PendingStarts.Clear();
    }

    /// <summary>Calls OnDisable and OnDestroy for a component that is going away and takes it out of every pass.</summary>
    internal void Retire(Component c)
    {
        Disable(c);
        PendingStarts.Remove(c);
        if (c.Awoken) Guard.Call(c, static x => x.CallOnDestroy(), "OnDestroy");
        c.IsDestroyed = true;
    }

    internal void CompactAll()
    {
        Updates.Compact();
        FixedUpdates.Compact();
        Guis.Compact();
    }
}
