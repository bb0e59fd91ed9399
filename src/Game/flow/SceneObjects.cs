using Engine.Core;

namespace Game.Flow;

/// <summary>Showing and hiding scene references that a level may leave unset (or whose object is gone).</summary>
internal static class SceneObjects
{
    /// <summary>Activates or deactivates the object; an unset or destroyed reference is skipped.</summary>
    public static void SetActiveIfSet(this GameObject? go, bool value)
    {
        if (go != null) go!.SetActive(value);
    }

    /// <summary>The entry at index, or null when the list is too short or the entry unset.</summary>
    public static GameObject? At(this GameObject?[]? list, int index) =>
        list is not null && index >= 0 && index < list.Length && list[index] != null ? list[index] : null;
}
