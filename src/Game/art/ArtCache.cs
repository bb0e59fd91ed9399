using Engine.Rendering;

namespace Game.Art;

/// <summary>
/// Meshes, materials and textures made once per process and shared by every copy: a hundred
/// cones in a scene are one mesh and one material, which the renderer draws as one batch.
/// Keys name the recipe and its parameters ("tree:pine", "runway:1800x45").
/// </summary>
public static class ArtCache
{
    static readonly Dictionary<string, object> items = new();
    static readonly object gate = new();

    /// <summary>The item under the key, made by <paramref name="make"/> the first time it is asked for.</summary>
    public static T Get<T>(string key, Func<T> make) where T : class
    {
        lock (gate)
        {
            if (items.TryGetValue(key, out var found)) return (T)found;
        }
        // Made outside the lock: a recipe may ask the cache for its own parts.
        T made = make();
        lock (gate)
        {
            if (items.TryGetValue(key, out var raced)) return (T)raced;
            items.Add(key, made);
            return made;
        }
    }

    /// <summary>A mesh built by a recipe into a builder, cached under the key.</summary>
    public static Mesh Mesh(string key, Action<MeshBuilder> recipe) => Get(key, () =>
    {
        var b = new MeshBuilder();
        recipe(b);
        return b.Build(key);
    });
}
