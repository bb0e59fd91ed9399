using System.Numerics;
using Engine.Core;

namespace Game.Kits.Weapons;

/// <summary>
/// The scene's store of reusable copies: rounds, sparks, smoke and explosions are taken from it and
/// handed back instead of being made and destroyed each time, so a battle makes no garbage once
/// every kind of copy has been used. It lives on the scene's "ObjectPool" object, so a scene that
/// unloads takes its pool, its templates and its copies with it. Idle copies stay in the scene,
/// hidden; a copy knows its pool through its <see cref="PooledObject"/>.
/// </summary>
public sealed class ObjectPool : Component
{
    /// <summary>The name of the object that carries a scene's pool.</summary>
    public const string ObjectName = "ObjectPool";

    readonly Dictionary<GameObject, Stack<GameObject>> idle = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<object, GameObject> templates = new(TemplateKeys.Instance);

    /// <summary>
    /// Template keys are the same object, or the same recipe: every place in the code that names an art
    /// recipe (a method) makes a delegate of its own, and the scene that warms the explosions and the
    /// plane that dies in one must still share one template and its copies.
    /// </summary>
    sealed class TemplateKeys : IEqualityComparer<object>
    {
        public static readonly TemplateKeys Instance = new();

        public new bool Equals(object? a, object? b) => a is Delegate recipe ? recipe.Equals(b) : ReferenceEquals(a, b);

        public int GetHashCode(object key) => key is Delegate recipe ? recipe.GetHashCode() : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(key);
    }

    /// <summary>How many copies this pool has made since the scene started (the test of reuse).</summary>
    public int CopiesMade { get; private set; }

    /// <summary>
    /// The pool of the scene, made on first use. It is looked up among the scene's root objects, so
    /// a scene being built (whose objects are not yet awake) finds the same one every time: call it
    /// when setting up, not every step.
    /// </summary>
    public static ObjectPool For(Scene scene)
    {
        var roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
            if (roots[i].Name == ObjectName && roots[i].GetComponent<ObjectPool>() is { } found) return found;
        return new GameObject(ObjectName).AddComponent<ObjectPool>();
    }

    /// <summary>
    /// The template kept under <paramref name="key"/> in this scene, built from the key by
    /// <paramref name="make"/> the first time. Templates hang hidden under the pool's object and are
    /// only ever copied. (The key goes to the recipe so callers pass a static one: no closure per call.)
    /// </summary>
    public GameObject Template<TKey>(TKey key, Func<TKey, GameObject> make) where TKey : class
    {
        if (templates.TryGetValue(key, out var known) && known != null) return known;
        var template = make(key);
        template.SetActive(false);
        template.Transform.SetParent(Transform, worldPositionStays: false);
        templates[key] = template;
        return template;
    }

    /// <summary>
    /// A copy of <paramref name="template"/> placed at a world position and rotation and shown: an idle
    /// one when the pool holds one, a new one otherwise. A copy comes out as a root of the scene.
    /// </summary>
    public GameObject Spawn(GameObject template, Vector3 position, Quaternion rotation)
    {
        var copy = TakeIdle(template) ?? MakeCopy(template);
        copy.Transform.SetPositionAndRotation(position, rotation);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Makes <paramref name="count"/> more idle copies ahead of need, so the first shots of a fight make none.</summary>
    public void Warm(GameObject template, int count)
    {
        var stack = IdleOf(template);
        for (int i = 0; i < count; i++)
        {
            var copy = MakeCopy(template);
            copy.GetComponent<PooledObject>()!.Idle = true;
            stack.Push(copy);
        }
    }

    /// <summary>Hides a copy of this pool and keeps it for the next spawn; false (and nothing done) for any other object.</summary>
    public bool Release(GameObject copy)
    {
        if (copy == null || copy.GetComponent<PooledObject>() is not { } tag || tag.Pool != this) return false;
        if (tag.Idle) return true; // already back: a copy is kept once
        copy.SetActive(false);
        tag.Idle = true;
        IdleOf(tag.Template!).Push(copy);
        return true;
    }

    /// <summary>Hands a copy back to the pool it came from; an object that came from no pool is destroyed.</summary>
    public static void Recycle(GameObject obj)
    {
        if (obj == null) return;
        if (obj.GetComponent<PooledObject>() is { } tag && tag.Pool != null && tag.Pool.Release(obj)) return;
        Destroy(obj);
    }

    GameObject? TakeIdle(GameObject template)
    {
        if (!idle.TryGetValue(template, out var stack)) return null;
        while (stack.Count > 0)
        {
            var copy = stack.Pop();
            if (copy == null) continue; // destroyed while it waited
            copy.GetComponent<PooledObject>()!.Idle = false;
            return copy;
        }
        return null;
    }

    GameObject MakeCopy(GameObject template)
    {
        if (template == null)
            throw new ArgumentException("the pool was asked to copy a missing template", nameof(template));
        // The copy is made hidden, so its parts wake only when it is first placed and shown.
        bool wasActive = template.ActiveSelf;
        if (wasActive) template.SetActive(false);
        var copy = Instantiate(template);
        if (wasActive) template.SetActive(true);
        var tag = copy.GetComponent<PooledObject>() ?? copy.AddComponent<PooledObject>();
        tag.Pool = this;
        tag.Template = template;
        CopiesMade++;
        return copy;
    }

    Stack<GameObject> IdleOf(GameObject template)
    {
        if (!idle.TryGetValue(template, out var stack))
        {
            stack = new Stack<GameObject>();
            idle.Add(template, stack);
        }
        return stack;
    }
}
