namespace Engine.Core;

/// <summary>
/// A loaded scene: its root objects in order, the lifecycle of its components, its routines and
/// delayed calls. Lookups walk the hierarchy depth first and see objects active in the scene only.
/// </summary>
public sealed class Scene
{
    readonly List<GameObject> roots = new();

    /// <param name="delayedCalls">The cleared delayed calls of the scene before, whose kept entries serve this one.</param>
    internal Scene(string name, int buildIndex, DelayedCalls? delayedCalls = null)
    {
        Name = name;
        BuildIndex = buildIndex;
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler();
        DelayedCalls = delayedCalls ?? new DelayedCalls();
    }

    /// <summary>The scene's name in the scene list.</summary>
    public string Name { get; }

    /// <summary>The scene's number in the scene list; −1 for the empty scene a world starts with.</summary>
    public int BuildIndex { get; }

    public IReadOnlyList<GameObject> RootObjects => roots;

    internal Lifecycle Lifecycle { get; }
    internal RoutineScheduler Routines { get; }
    internal DelayedCalls DelayedCalls { get; }

    internal void AddRoot(GameObject go) => roots.Add(go);

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal int RootIndexOf(GameObject go) => roots.IndexOf(go);

    /// <summary>The first active object with this exact name, depth first; null when none.</summary>
    public GameObject? FindByName(string name) => FindFirst(name, byTag: false);

    /// <summary>The first active object with this tag, depth first; null when none.</summary>
    public GameObject? FindByTag(string tag) => FindFirst(tag, byTag: true);

    GameObject? FindFirst(string value, bool byTag)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            var found = FindFirst(roots[i], value, byTag);
            if (found is not null) return found;
        }
        return null;
    }

    public GameObject[] FindAllByTag(string tag)
    {
        var results = new List<GameObject>();
        FindAllByTag(tag, results);
        return results.ToArray();
    }

    /// <summary>Adds every active object with the tag to results (which it does not clear), in hierarchy order.</summary>
    public void FindAllByTag(string tag, List<GameObject> results)
    {
        for (int i = 0; i < roots.Count; i++)
            CollectByTag(roots[i], tag, results);
    }

    public T? FindFirstComponent<T>() where T : class
    {
        for (int i = 0; i < roots.Count; i++)
        {
            var found = roots[i].GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public T[] FindAllComponents<T>() where T : class
    {
        var results = new List<T>();
        for (int i = 0; i < roots.Count; i++)
            roots[i].GetComponentsInChildren(results);
        return results.ToArray();
    }

    /// <summary>Every object of the scene, active or not, depth first.</summary>
    public void CollectAllObjects(List<GameObject> results)
    {
        for (int i = 0; i < roots.Count; i++)
            CollectAll(roots[i], results);
    }

    static GameObject? FindFirst(GameObject go, string value, bool byTag)
    {
        if (!go.ActiveInHierarchy) return null;
        if ((byTag ? go.Tag : go.Name) == value) return go;
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindFirst(children[i].GameObject, value, byTag);
            if (found is not null) return found;
        }
        return null;
    }

    static void CollectByTag(GameObject go, string tag, List<GameObject> results)
    {
        if (!go.ActiveInHierarchy) return;
        if (go.Tag == tag) results.Add(go);
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            CollectByTag(children[i].GameObject, tag, results);
    }

    static void CollectAll(GameObject go, List<GameObject> results)
    {
        results.Add(go);
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            CollectAll(children[i].GameObject, results);
    }
}
