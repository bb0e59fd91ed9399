using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Game.Kits.Weapons;

namespace BrennicKit;

/// <summary>
/// Keeps an air battle supplied: while fewer than <see cref="enemyCount"/> objects carry
/// <see cref="Tag"/>, it copies one of its templates at a random point of its square, at most once
/// every <see cref="timeSpawn"/> seconds of game time, and tags the copy. The templates are kept
/// hidden in the scene; each copy is shown. Copies come from the scene's object pool, so a plane
/// shot down goes back to it and is sent out again as a fresh one: a long battle makes no garbage.
/// </summary>
public sealed class EnemySpawner : Component
{
    /// <summary>Spawning on. (The spawner's own switch, apart from the component's.)</summary>
    public new bool Enabled = true;
    /// <summary>The enemy templates to copy; at least one.</summary>
    public GameObject?[] Objectman = Array.Empty<GameObject?>();
    /// <summary>Least time between two spawns, seconds of game time.</summary>
    public float timeSpawn = 3f;
    /// <summary>Most live objects carrying <see cref="Tag"/>.</summary>
    public int enemyCount = 10;
    /// <summary>Half the side of the horizontal square in which copies appear.</summary>
    public int radius = 10;
    /// <summary>The tag counted and given to every copy. (The spawner's setting, apart from its object's tag.)</summary>
    public new string Tag = "Enemy";
    /// <summary>Carried for the scene; nothing reads it.</summary>
    public string Type = "Enemy";
    /// <summary>Game time of the last spawn.</summary>
    public float timetemp;
    /// <summary>Index in <see cref="Objectman"/> of the template for the next spawn.</summary>
    public int indexSpawn;

    readonly List<GameObject> counted = new();
    bool reportedEmpty;
    ObjectPool? pool;

    protected override void Start()
    {
        pool = ObjectPool.For(GameObject.Scene);
        indexSpawn = GameRandom.Range(0, Objectman.Length - 1);
        timetemp = Time.GameTime;
    }

    protected override void Update()
    {
        if (!Enabled) return;
        counted.Clear();
        GameObject.Scene.FindAllByTag(Tag, counted);
        if (counted.Count >= enemyCount) return;
        float now = Time.GameTime;
        if (!(now > timetemp + timeSpawn)) return;
        var template = (uint)indexSpawn < (uint)Objectman.Length ? Objectman[indexSpawn] : null;
        if (template == null)
        {
            if (!reportedEmpty) Log.Error($"EnemySpawner \"{Name}\" has no enemy template at index {indexSpawn}: nothing is spawned");
            reportedEmpty = true;
            return;
        }
        timetemp = now;

        int x = GameRandom.Range(-radius, radius - 1);
        int z = GameRandom.Range(-radius, radius - 1);
        var copy = pool!.Spawn(template, Transform.Position + new Vector3(x, 0f, z), Quaternion.Identity);
        copy.Tag = Tag;
        indexSpawn = GameRandom.Range(0, Objectman.Length - 1);
    }
}
