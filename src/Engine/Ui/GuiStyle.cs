using Engine.Mathematics;

namespace Engine.Ui;

/// <summary>
/// How the immediate-mode GUI draws one kind of element. Styles are changed in place: a font
/// size or alignment set on the skin's label style stays set for every later label.
/// </summary>
public sealed class GuiStyle
{
    public TextAnchor Alignment = TextAnchor.UpperLeft;

    /// <summary>Font size in screen pixels.</summary>
    public int FontSize = 16;

    public bool Bold;
    public Color TextColor = Color.White;

    /// <summary>Drawn under the text one pixel down and right; clear for none.</summary>
    public Color TextShadow = new(0f, 0f, 0f, 0.55f);

    /// <summary>Space between the element's edge and its text, in pixels, left and right / top and bottom.</summary>
    public float PaddingX = 4f, PaddingY = 3f;

    /// <summary>Background of boxes and buttons; clear for none (labels).</summary>
    public Color Background = Color.Clear;
    public Color HoverBackground = Color.Clear;
    public Color PressedBackground = Color.Clear;
    public float CornerRadius;

    public GuiStyle Clone() => (GuiStyle)MemberwiseClone();
}
