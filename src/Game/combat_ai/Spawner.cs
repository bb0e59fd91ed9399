using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace BrennicKit;

/// <summary>
/// Keeps up to <see cref="enemyCount"/> copies of one template alive: every so many frames (not
/// seconds) while fewer objects carry the template's tag, it makes a copy 20 units above a random
/// point of its square, stretched to a random length on x. Its own marker is invisible in play.
/// The template is kept hidden in the scene; each copy is shown.
/// </summary>
public sealed class Spawner : Component
{
    /// <summary>The template to copy; its tag is the tag counted.</summary>
    public Transform? Objectman;
    /// <summary>Frames counted since the last copy.</summary>
    public float timeSpawn;
    /// <summary>Frames between copies; 0 or less means 10.</summary>
    public int timeSpawnMax;
    /// <summary>Most live objects carrying the template's tag.</summary>
    public float enemyCount;
    /// <summary>Half the side of the horizontal square in which copies appear.</summary>
    public int radian;

    const int DefaultFrames = 10;
    const float Height = 20f;

    readonly List<GameObject> counted = new();

    protected override void Start()
    {
        var marker = GetComponent<MeshRenderer>();
        if (marker != null) marker.Enabled = false;
    }

    protected override void Update()
    {
        if (Objectman == null) return;
        counted.Clear();
        GameObject.Scene.FindAllByTag(Objectman.GameObject.Tag, counted);
        timeSpawn += 1f;
        if (!(enemyCount > counted.Count)) return;
        int limit = timeSpawnMax > 0 ? timeSpawnMax : DefaultFrames;
        if (timeSpawn < limit) return;

        int x = GameRandom.Range(-radian, radian - 1);
        int z = GameRandom.Range(-radian, radian - 1);
        var copy = Instantiate(Objectman.GameObject, Transform.Position + new Vector3(x, Height, z), Quaternion.Identity);
        int s = GameRandom.Range(5, 19);
        float k = copy.Transform.LocalScale.X;
        copy.Transform.LocalScale = new Vector3(s, k, k);
        copy.SetActive(true);
        timeSpawn = 0f;
    }
}
