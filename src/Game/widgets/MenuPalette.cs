using Engine.Mathematics;

namespace Game.Widgets;

/// <summary>The menu's colours: deep navy glass panels, warm orange for the main action, a colour for each mode.</summary>
public static class MenuPalette
{
    public static readonly Color Ink = new(1f, 1f, 1f);
    public static readonly Color SoftInk = new(0.78f, 0.84f, 0.93f);
    public static readonly Color Glass = new(0.05f, 0.09f, 0.17f, 0.82f);
    public static readonly Color DeepGlass = new(0.03f, 0.05f, 0.10f, 0.92f);
    /// <summary>The light rim round the HUD's glass widgets, so they stand out on a night sky as well as a day one.</summary>
    public static readonly Color Edge = new(1f, 1f, 1f, 0.55f);
    public static readonly Color Track = new(0f, 0f, 0f, 0.45f);
    public static readonly Color Action = Color.FromHex("#FF9F1A");
    public static readonly Color Go = Color.FromHex("#2EBD6B");
    public static readonly Color Quiet = new(0.20f, 0.27f, 0.40f, 0.95f);
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color Locked = new(0.22f, 0.25f, 0.31f, 0.95f);
    public static readonly Color Danger = Color.FromHex("#E5484D");
    public static readonly Color Wash = Color.FromHex("#1FA2E8");
    public static readonly Color Stunt = Color.FromHex("#F05A28");
    public static readonly Color Simulator = Color.FromHex("#7A5AF0");
    public static readonly Color Dim = new(0.01f, 0.02f, 0.05f, 0.72f);
}
