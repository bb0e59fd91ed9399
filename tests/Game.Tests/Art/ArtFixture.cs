using Engine.Core;
using Engine.Rendering;

namespace Game.Tests.Art;

/// <summary>A world whose active scene the art is built into, and lookups over what was built.</summary>
internal sealed class ArtFixture
{
    public ArtFixture() => World = new World { RethrowComponentErrors = true };

    public World World { get; }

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
