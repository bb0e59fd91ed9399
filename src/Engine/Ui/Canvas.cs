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
/// bottom on a tall one). A canvas below another canvas is part of the outer one.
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

    /// <summary>Screen pixels per reference pixel for a window of this size.</summary>
    public float ScaleFactor(int screenWidth, int screenHeight)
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
