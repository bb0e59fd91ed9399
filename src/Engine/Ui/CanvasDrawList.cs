using Engine.Core;
using Engine.Mathematics;

namespace Engine.Ui;

/// <summary>
/// The visible graphics of a scene's canvases in drawing order (back to front), with their screen
/// boxes: what the painter draws and what the pointer is tested against, front to back. Lists are
/// kept and refilled, so building one each frame does not allocate.
/// </summary>
public sealed class CanvasDrawList
{
    readonly List<Canvas> canvases = new();
    readonly List<UiDrawItem> items = new();
    Rect screenRect;

    /// <summary>The graphics from the last <see cref="Build"/>, back to front.</summary>
    public IReadOnlyList<UiDrawItem> Items => items;

    /// <summary>Lays out every visible canvas of the scene for a window of this size.</summary>
    public void Build(Scene scene, int screenWidth, int screenHeight)
    {
        items.Clear();
        CanvasRegistry.CollectRoots(scene, canvases);
        var screen = new Rect(0f, 0f, screenWidth, screenHeight);
        screenRect = screen;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            float scale = canvas.ScaleFactor(screenWidth, screenHeight);
            Walk(canvas.GameObject, screen, scale, 1f, true, isRoot: true);
        }
    }

    void Walk(GameObject go, Rect parentRect, float scale, float alpha, bool blocks, bool isRoot)
    {
        if (!go.ActiveInHierarchy) return;
        var rect = parentRect;
        if (!isRoot)
        {
            if (go.GetComponent<Canvas>() is { } nested)
            {
                // A nested canvas switched off hides its part of the tree; one switched on lays it out over the window at its own scale.
                if (!nested.Enabled) return;
                rect = screenRect;
                scale = nested.ScaleFactor((int)screenRect.Width, (int)screenRect.Height);
            }
            else if (go.GetComponent<RectTransform>() is { } rt) rect = rt.ComputeRect(parentRect, scale);
        }
        if (go.GetComponent<CanvasGroup>() is { } group)
        {
            alpha *= group.Alpha;
            blocks &= group.BlocksRaycasts;
        }

        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
                items.Add(new UiDrawItem(graphic, rect, alpha, scale, blocks && graphic.RaycastTarget));

        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            Walk(children[i].GameObject, rect, scale, alpha, blocks, isRoot: false);
    }
}
