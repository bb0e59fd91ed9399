using Engine.Mathematics;

namespace Engine.Ui;

/// <summary>The styles of the immediate-mode GUI's labels, buttons and boxes.</summary>
public sealed class GuiSkin
{
    public GuiStyle Label = new();

    public GuiStyle Button = new()
    {
        Alignment = TextAnchor.MiddleCenter,
        FontSize = 18,
        Bold = true,
        PaddingX = 10f,
        PaddingY = 6f,
        Background = Color.FromHex("#2F4A6DE6"),
        HoverBackground = Color.FromHex("#3E6390F0"),
        PressedBackground = Color.FromHex("#22364FF0"),
        CornerRadius = 10f,
    };

    public GuiStyle Box = new()
    {
        Alignment = TextAnchor.UpperCenter,
        PaddingX = 8f,
        PaddingY = 6f,
        Background = Color.FromHex("#14202ECC"),
        CornerRadius = 12f,
    };

    /// <summary>A fresh skin with the game's default look.</summary>
    public static GuiSkin CreateDefault() => new();
}
