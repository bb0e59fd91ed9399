using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Ui;

/// <summary>
/// The box of a widget inside its parent's box. All values use screen orientation: x to the
/// right and y downward, anchors and pivot from the parent's top-left (0, 0) to its
/// bottom-right (1, 1); positions and sizes are in the canvas's reference pixels.
///
/// The anchors mark a point or a span of the parent; <see cref="SizeDelta"/> is added to that
/// span (so with both anchors at one point it is the size, with stretched anchors negative
/// values inset it), and <see cref="AnchoredPosition"/> moves the <see cref="Pivot"/> away from
/// its place between the anchors. An object below a canvas without this component fills its
/// parent's box.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition;
    public Vector2 SizeDelta = new(100f, 100f);

    /// <summary>Pins the box to one point of the parent (anchors and pivot both there), at an offset, with a fixed size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Stretches the box over the parent's, inset by the given margins.</summary>
    public RectTransform Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f);
        return this;
    }

    /// <summary>The box in screen pixels, given the parent's box in screen pixels and the canvas scale.</summary>
    public Rect ComputeRect(Rect parent, float scale)
    {
        var anchorLow = parent.Position + AnchorMin * parent.Size;
        var anchorHigh = parent.Position + AnchorMax * parent.Size;
        var size = anchorHigh - anchorLow + SizeDelta * scale;
        var pivotAt = anchorLow + (anchorHigh - anchorLow) * Pivot + AnchoredPosition * scale;
        var topLeft = pivotAt - Pivot * size;
        return new Rect(topLeft.X, topLeft.Y, size.X, size.Y);
    }

    /// <summary>The box in screen pixels for a window of this size, laid out from the outermost canvas above.</summary>
    public Rect GetScreenRect(int screenWidth, int screenHeight) => ScreenRectOf(Transform, screenWidth, screenHeight);

    /// <summary>The screen box of any object below a canvas (its parent's box when it has no RectTransform).</summary>
    public static Rect ScreenRectOf(Transform transform, int screenWidth, int screenHeight) =>
        Resolve(transform, new Rect(0f, 0f, screenWidth, screenHeight), CanvasScaleOf(transform, screenWidth, screenHeight));

    /// <summary>Screen pixels per reference pixel for an object, from the nearest canvas at or above it (1 outside any canvas).</summary>
    public static float CanvasScaleOf(Transform transform, int screenWidth, int screenHeight)
    {
        var canvas = transform.GameObject.GetComponentInParent<Canvas>();
        return canvas is null ? 1f : canvas.ScaleFactor(screenWidth, screenHeight);
    }

    static Rect Resolve(Transform t, Rect screen, float scale)
    {
        // A canvas (or anything outside one) covers the screen.
        if (t.Parent is null || t.GameObject.GetComponent<Canvas>() is not null) return screen;
        var parentRect = Resolve(t.Parent, screen, scale);
        var own = t.GameObject.GetComponent<RectTransform>();
        return own is null ? parentRect : own.ComputeRect(parentRect, scale);
    }
}
