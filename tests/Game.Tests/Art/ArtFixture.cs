using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Game.Tests.Art;

/// <summary>
/// A world whose active scene the art is built into, or that loads a scene the art builds and
/// runs it at 60 frames a second; and lookups over what was built.
/// </summary>
internal sealed class ArtFixture
{
    public ArtFixture() => World = new World { RethrowComponentErrors = true };

    public World World { get; }

    /// <summary>Adds a scene made by the builder, loads it and runs its first frame.</summary>
    public ArtFixture Load(string scene, Action<Scene> build)
    {
        World.Scenes.Add(scene, build);
        SceneManager.LoadScene(0);
        RunFrames(1);
        return this;
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) FrameLoop.RunFrame(World, 1.0 / 60.0);
    }

    /// <summary>Every object at and below a root, depth first.</summary>
    public static List<GameObject> Descendants(GameObject root)
    {
        var all = new List<GameObject>();
        void Walk(Transform t)
        {
            all.Add(t.GameObject);
            for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i));
        }
        Walk(root.Transform);
        return all;
    }

    /// <summary>Every mesh renderer at and below a root.</summary>
    public static List<MeshRenderer> Renderers(GameObject root)
    {
        var list = new List<MeshRenderer>();
        root.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }
}
