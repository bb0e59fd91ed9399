using System.Numerics;
using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// A screen-space layer of widgets: the objects below it that carry <see cref="Graphic"/>s are
/// drawn over the 3D scene, in hierarchy order, canvases with a higher <see cref="SortOrder"/> on
/// top. Disabling the component (or hiding its object) hides the canvas and stops its widgets
/// from being hit.
///
/// Layout is done in reference pixels of <see cref="ReferenceResolution"/> and scaled to the
/// window by <see cref="ScaleFactor"/>, as <see cref="ScaleMode"/> says: blending the width and
/// height ratios by <see cref="MatchWidthOrHeight"/>, or expanding so the whole reference box
/// fits in any window shape (the extra room goes to the sides on a wide window, to the top and
/// bottom on a tall one). <see cref="Scale"/> sizes the whole layer up or down on top of that (the
/// player's HUD size); growing stops where the window would leave the layout less room than
/// <see cref="MinimumRoom"/>, so a bigger layer never runs off the window or into itself.
///
/// A canvas below another canvas is drawn and hit as part of the outer one, in its order, but lays
/// its own part out over the whole window at its own scale (a settings screen that keeps its size
/// inside a HUD that the player made bigger).
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Canvases with a higher order are drawn on top and hit first.</summary>
    public int SortOrder;

    /// <summary>The window size the layout is authored for.</summary>
    public Vector2 ReferenceResolution = new(1920f, 1080f);

    public CanvasScaleMode ScaleMode = CanvasScaleMode.MatchWidthOrHeight;

    /// <summary>With <see cref="CanvasScaleMode.MatchWidthOrHeight"/>: 0 scales with the width ratio only, 1 with the height ratio only, between them blends in log space.</summary>
    public float MatchWidthOrHeight = 0.5f;

    /// <summary>The layer's size on top of the window fit: 1 as laid out, 1.5 half as big again, 0.75 smaller.</summary>
    public float Scale = 1f;

    /// <summary>
    /// The room, in reference pixels, the layout needs to keep on screen and clear of itself: a
    /// <see cref="Scale"/> above 1 grows the layer only while the window still gives it this much
    /// (never below its size at 1). Zero: no limit.
    /// </summary>
    public Vector2 MinimumRoom;

    /// <summary>Screen pixels per reference pixel for a window of this size.</summary>
    public float ScaleFactor(int screenWidth, int screenHeight)
    {
        float fit = WindowFit(screenWidth, screenHeight);
        return fit * EffectiveScale(screenWidth / fit, screenHeight / fit);
    }

    /// <summary>
    /// <see cref="Scale"/> as it applies in a window with this much room at scale 1 (in reference
    /// pixels): a smaller layer always, a bigger one only as far as <see cref="MinimumRoom"/> allows.
    /// </summary>
    public float EffectiveScale(float roomWidth, float roomHeight) => Grown(Scale, MinimumRoom, roomWidth, roomHeight);

    /// <summary>
    /// A layer size as it applies with this much room at size 1: smaller always, bigger only while
    /// the room stays at least <paramref name="minimumRoom"/> (a zero side sets no limit), never
    /// below 1 on the way. A size that is not a positive number counts as 1.
    /// </summary>
    public static float Grown(float scale, Vector2 minimumRoom, float roomWidth, float roomHeight)
    {
        if (!float.IsFinite(scale) || scale <= 0f) return 1f;
        if (scale <= 1f) return scale;
        if (minimumRoom.X > 0f) scale = MathF.Min(scale, roomWidth / minimumRoom.X);
        if (minimumRoom.Y > 0f) scale = MathF.Min(scale, roomHeight / minimumRoom.Y);
        return MathF.Max(scale, 1f);
    }

    /// <summary>Screen pixels per reference pixel that fit the layout to the window, before <see cref="Scale"/>.</summary>
    float WindowFit(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f) return 1f;
        float widthRatio = screenWidth / ReferenceResolution.X, heightRatio = screenHeight / ReferenceResolution.Y;
        if (ScaleMode == CanvasScaleMode.Expand) return MathF.Min(widthRatio, heightRatio);
        float logWidth = MathF.Log2(widthRatio);
        float logHeight = MathF.Log2(heightRatio);
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    /// <summary>The outermost canvas this canvas belongs to (itself when it is not nested).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } outer) root = outer;
            return root;
        }
    }

    protected override void OnEnable() => CanvasRegistry.Add(this);

    protected override void OnDisable() => CanvasRegistry.Remove(this);
}
