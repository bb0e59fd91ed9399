using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// The live canvases of each scene. Kept beside the scene (not in a global list) so that a scene
/// that is dropped takes its canvases with it.
/// </summary>
internal static class CanvasRegistry
{
    static readonly ConditionalWeakTable<Scene, List<Canvas>> byScene = new();

    internal static void Add(Canvas canvas)
    {
        var list = byScene.GetOrCreateValue(canvas.GameObject.Scene);
        if (!list.Contains(canvas)) list.Add(canvas);
    }

    internal static void Remove(Canvas canvas)
    {
        if (byScene.TryGetValue(canvas.GameObject.Scene, out var list)) list.Remove(canvas);
    }

    /// <summary>
    /// Fills results (cleared first) with the scene's visible outermost canvases, back to front:
    /// by sort order, then in the order they were shown.
    /// </summary>
    internal static void CollectRoots(Scene scene, List<Canvas> results)
    {
        results.Clear();
        if (!byScene.TryGetValue(scene, out var list)) return;
        for (int i = 0; i < list.Count; i++)
        {
            var canvas = list[i];
            if (canvas.IsActiveAndEnabled && ReferenceEquals(canvas.RootCanvas, canvas)) results.Add(canvas);
        }
        // Insertion sort: stable, allocation free, and the list is short and nearly sorted.
        for (int i = 1; i < results.Count; i++)
        {
            var item = results[i];
            int j = i - 1;
            while (j >= 0 && results[j].SortOrder > item.SortOrder)
            {
                results[j + 1] = results[j];
                j--;
            }
            results[j + 1] = item;
        }
    }
}
