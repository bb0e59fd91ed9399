using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// A coloured box or a tinted sprite. As a filled image it shows a part of itself: loading bars,
/// hold-to-start drains, parking meters.
/// </summary>
public sealed class Image : Graphic
{
    float fillAmount = 1f;

    /// <summary>The picture; none draws a plain box of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite;

    public ImageType Type = ImageType.Simple;

    public FillMethod FillMethod = FillMethod.Horizontal;

    /// <summary>The shown part of a filled image, kept within 0 to 1 (a value beyond either end is stored as that end).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    protected override void CopySettingsFrom(Component source, CopyContext context)
    {
        base.CopySettingsFrom(source, context);
        fillAmount = ((Image)source).fillAmount;
    }
}
