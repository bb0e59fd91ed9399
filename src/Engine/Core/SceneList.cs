namespace Engine.Core;

/// <summary>The game's scenes by number and name; each is built in code by its builder when loaded.</summary>
public sealed class SceneList
{
    readonly List<(string Name, Action<Scene> Build)> entries = new();

    public int Count => entries.Count;

    /// <summary>Adds a scene at the next number.</summary>
    public SceneList Add(string name, Action<Scene> build)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"scene \"{name}\" is already in the list", nameof(name));
        entries.Add((name, build));
        return this;
    }

    /// <summary>Swaps the builder of a scene already in the list (the menu's placeholders give way to the real scenes).</summary>
    public void Replace(string name, Action<Scene> build)
    {
        int index = IndexOf(name);
        if (index < 0) throw new ArgumentException($"scene \"{name}\" is not in the list", nameof(name));
        entries[index] = (name, build);
    }

    public int IndexOf(string name)
    {
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].Name == name) return i;
        return -1;
    }

    public string NameOf(int index) => entries[index].Name;

    internal Action<Scene> BuilderOf(int index) => entries[index].Build;

    /// <summary>Reads a scene given by number or by name; false when there is no such scene.</summary>
    public bool TryResolve(string nameOrNumber, out int index)
    {
        index = IndexOf(nameOrNumber);
        if (index >= 0) return true;
        return int.TryParse(nameOrNumber, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out index)
            && index < entries.Count;
    }
}
