using Engine.Mathematics;
using Engine.Platform;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// The immediate-mode GUI, for components' OnGui: each call draws one element this frame, in
/// screen pixels from the top-left. Outside the GUI pass drawing calls do nothing (and say so
/// once in the log). The screen's size is <see cref="Screen"/>'s. <see cref="Color"/> and <see cref="Skin"/> start each pass as white and the
/// default skin.
/// </summary>
public static class Gui
{
    static GuiPass? active;
    static bool warnedOutside;

    /// <summary>The pass a drawing call goes to; set by the world's event system around the GUI pass.</summary>
    internal static GuiPass? Active
    {
        get => active;
        set => active = value;
    }

    /// <summary>The GUI of the running world, inside or outside its pass; null when the world has no event system.</summary>
    static GuiPass? Current => active ?? EventSystem.Current?.Gui;

    /// <summary>The drawing colour with opacity; multiplies everything drawn after it is set.</summary>
    public static Color Color
    {
        get => Current?.Color ?? Color.White;
        set
        {
            if (Current is { } pass) pass.Color = value;
        }
    }

    public static GuiSkin Skin
    {
        get => Current?.Skin ?? FallbackSkin;
        set
        {
            if (Current is { } pass) pass.Skin = value;
        }
    }

    static readonly GuiSkin FallbackSkin = GuiSkin.CreateDefault();

    public static void Label(Rect rect, string text) => Label(rect, text, null);

    public static void Label(Rect rect, string text, GuiStyle? style)
    {
        if (InPass(out var pass)) pass.Label(rect, text, style ?? pass.Skin.Label);
    }

    /// <summary>A box with the skin's box background and an optional title.</summary>
    public static void Box(Rect rect, string text = "", GuiStyle? style = null)
    {
        if (InPass(out var pass)) pass.Box(rect, text, style ?? pass.Skin.Box);
    }

    /// <summary>Draws a button and returns true in the frame it is clicked (pressed and released on it, or queued by <see cref="QueueClick"/>).</summary>
    public static bool Button(Rect rect, string text, GuiStyle? style = null) =>
        InPass(out var pass) && pass.Button(rect, text, style ?? pass.Skin.Button);

    /// <summary>Draws a texture stretched over the rectangle, tinted by <see cref="Color"/>.</summary>
    public static void DrawTexture(Rect rect, Texture2D? texture)
    {
        if (texture is null) return;
        if (InPass(out var pass)) pass.DrawTexture(rect, texture);
    }

    /// <summary>Makes the next pass's button with this label report a click (automation, tests).</summary>
    public static void QueueClick(string label)
    {
        if (Current is { } pass) pass.QueueClick(label);
        else Log.Warn($"GUI click \"{label}\" ignored: the world has no event system");
    }

    static bool InPass(out GuiPass pass)
    {
        pass = active!;
        if (active is not null) return true;
        if (!warnedOutside)
        {
            warnedOutside = true;
            Log.Warn("Gui drawing is only possible in OnGui; calls outside the GUI pass are ignored");
        }
        return false;
    }
}
