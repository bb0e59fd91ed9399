using System.Globalization;
using System.Text;
using Engine.Core;

namespace Engine.Hosting;

/// <summary>
/// Names an object of a scene by where it sits: its root's index among the scene's roots, then
/// each child's index under its parent ("4/0/2"). A replay of the same frames builds the same
/// hierarchy, so the path finds the same object even where names repeat.
/// </summary>
public static class ObjectPath
{
    public static string Of(GameObject go)
    {
        var indices = new List<int>();
        for (Transform? t = go.Transform; t is not null; t = t.Parent) indices.Add(t.SiblingIndex);
        indices.Reverse();
        var path = new StringBuilder();
        foreach (int index in indices)
        {
            if (path.Length > 0) path.Append('/');
            path.Append(index.ToString(CultureInfo.InvariantCulture));
        }
        return path.ToString();
    }

    /// <summary>The object at the path in the scene; null when the scene has no such place.</summary>
    public static GameObject? Find(Scene scene, string path)
    {
        Transform? at = null;
        foreach (string part in path.Split('/'))
        {
            if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out int index)) return null;
            if (at is null)
            {
                if (index >= scene.RootObjects.Count) return null;
                at = scene.RootObjects[index].Transform;
            }
            else
            {
                if (index >= at.ChildCount) return null;
                at = at.GetChild(index);
            }
        }
        return at?.GameObject;
    }
}
