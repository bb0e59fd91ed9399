/*
 * Queues destroys and tears the targets down later, in one place. Request files a target for this
 * frame or, given a positive delay, with a due moment in game time. RunEndOfFrame moves due
 * entries into the frame's list and works through it: a component is retired and removed singly,
 * an object is retired with its whole subtree.
 */
using Engine.Platform;

namespace Engine.Core;

/// <summary>Collects destroy requests and carries them out at the end of the frame.</summary>
internal sealed class Destroyer
{
    readonly List<EngineObject> dueThisFrame = new();
    readonly List<(EngineObject Target, double Due)> delayed = new();

    internal void Request(EngineObject target, float delaySeconds)
    {
        if (target is Transform)
        {
            Log.Error($"a transform cannot be destroyed on its own; destroy \"{((Transform)target).GameObject.Name}\" instead");
            return;
        }
        // At game time 12, a delay of 0.5 is due at 12.5; zero, negative or NaN delays go to this
        // frame.
        if (delaySeconds > 0f) delayed.Add((target, World.Current.Clock.GameTime + delaySeconds));
        else if (!dueThisFrame.Contains(target)) dueThisFrame.Add(target);
    }

    internal void RunEndOfFrame(Clock clock)
    {
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (int i = delayed.Count - 1; i >= 0; i--)
        {
            if (!clock.IsDue(delayed[i].Due)) continue;
            dueThisFrame.Add(delayed[i].Target);
            delayed.RemoveAt(i);
        }
        // Index loop: OnDestroy may ask for further destroys, which are carried out now too.
        for (int i = 0; i < dueThisFrame.Count; i++)
        {
            switch (dueThisFrame[i])
            {
                // An object listed twice, or already retired with its parent, is skipped here.
                case GameObject go when !go.IsDestroyed:
                    DestroyNow(go);
                    break;
                case Component c when !c.IsDestroyed:
                    c.GameObject.Scene.Lifecycle.Retire(c);
                    c.GameObject.RemoveComponent(c);
                    break;
            }
        }
        dueThisFrame.Clear();
    }

    internal void Clear()
    {
        dueThisFrame.Clear();
        delayed.Clear();
    }

    /// <summary>Tears an object and its children down at once: disable, destroy moments, then gone from the hierarchy.</summary>
    internal static void DestroyNow(GameObject go)
    {
        var scene = go.Scene;
        var parent = go.Transform.Parent;
        Retire(go);
        // Only the top object is unlinked; its descendants stay attached to it.
        if (parent is not null) parent.DetachChildForDestroy(go.Transform);
        else scene.RemoveRoot(go);
    }

    static void Retire(GameObject go)
    {
        var lifecycle = go.Scene.Lifecycle;
        go.Scene.Routines.StopAllOf(go);
        for (int i = 0; i < go.Components.Count; i++)
            lifecycle.Retire(go.Components[i]);
        go.ActiveInHierarchy = false;
        // Set after its components retire, so until then comparing the object with null still
        // finds it alive.
        go.IsDestroyed = true;
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            Retire(children[i].GameObject);
    }
}
