using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// One element drawn by the immediate-mode GUI, with everything resolved when it was recorded
/// (styles change during a pass): the element's box, where its text lands, the colours with
/// the GUI colour applied, and for buttons whether the pointer hovers or presses it.
/// </summary>
public readonly record struct GuiCommand(
    GuiCommandKind Kind,
    Rect Rect,
    string? Text,
    Texture2D? Texture,
    Rect TextRect,
    int FontSize,
    bool Bold,
    Color TextColor,
    Color TextShadow,
    Color Background,
    float CornerRadius,
    Color Tint);
