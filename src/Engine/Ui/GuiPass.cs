using System.Numerics;
using Engine.Mathematics;
using Engine.Platform;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// The immediate-mode GUI of one world: the state <see cref="Gui"/> works on during the GUI pass
/// and the commands the pass recorded, which the desktop painter draws afterwards (headless they
/// are simply dropped by the next pass). Lists are kept between passes, so a pass in steady
/// state does not allocate.
/// </summary>
public sealed class GuiPass
{
    readonly List<GuiCommand> commands = new();
    readonly List<string> queuedClicks = new(), passClicks = new();
    readonly List<Rect> buttonRects = new();
    readonly GuiSkin defaultSkin = GuiSkin.CreateDefault();
    GuiSkin skin;

    Vector2 pointer, pressPosition;
    bool held, released;

    public GuiPass() => skin = defaultSkin;

    /// <summary>The commands of the last pass, in drawing order.</summary>
    public IReadOnlyList<GuiCommand> Commands => commands;

    /// <summary>The drawing colour: it multiplies the colour and opacity of everything drawn after it is set. White at the start of each pass.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The skin in use; the game's default skin at the start of each pass.</summary>
    public GuiSkin Skin
    {
        get => skin;
        set => skin = value ?? defaultSkin;
    }

    /// <summary>Makes the next pass's <see cref="Button"/> with this label report a press, as if the player had clicked it.</summary>
    public void QueueClick(string label)
    {
        queuedClicks.Add(label ?? "");
        ClickQueued?.Invoke(label ?? "");
    }

    /// <summary>Told of every queued click's label: a recorder keeps them.</summary>
    public Action<string>? ClickQueued { get; set; }

    /// <summary>True when the last pass drew a button with exactly this label (a queued click would find it again next pass).</summary>
    public bool HasButton(string label)
    {
        for (int i = 0; i < commands.Count; i++)
            if (commands[i].Kind == GuiCommandKind.Button && commands[i].Text == label) return true;
        return false;
    }

    /// <summary>True when the point lies on a GUI button of the last pass: the GUI is drawn over the canvases, so it takes the press.</summary>
    public bool CoversPoint(Vector2 point)
    {
        for (int i = 0; i < buttonRects.Count; i++)
            if (buttonRects[i].Contains(point)) return true;
        return false;
    }

    /// <summary>Opens a pass: clears the last pass's commands and takes the pointer of this frame.</summary>
    public void Begin(Vector2 pointerPosition, bool pointerHeld, bool releasedThisFrame, Vector2 pointerPressPosition)
    {
        commands.Clear();
        buttonRects.Clear();
        passClicks.Clear();
        passClicks.AddRange(queuedClicks);
        queuedClicks.Clear();
        pointer = pointerPosition;
        held = pointerHeld;
        released = releasedThisFrame;
        pressPosition = pointerPressPosition;
        Color = Color.White;
        skin = defaultSkin;
    }

    public void End()
    {
        for (int i = 0; i < passClicks.Count; i++)
            Log.Warn($"GUI click \"{passClicks[i]}\": no GUI button with that label was drawn in this pass");
        passClicks.Clear();
    }

    internal void Label(Rect rect, string text, GuiStyle style) => AddText(GuiCommandKind.Label, rect, text, style, style.Background);

    internal void Box(Rect rect, string text, GuiStyle style) => AddText(GuiCommandKind.Box, rect, text, style, style.Background);

    internal bool Button(Rect rect, string text, GuiStyle style)
    {
        bool pressedHere = rect.Contains(pressPosition);
        bool clicked = released && pressedHere && rect.Contains(pointer);
        int queued = passClicks.IndexOf(text);
        if (queued >= 0)
        {
            passClicks.RemoveAt(queued);
            clicked = true;
        }
        buttonRects.Add(rect);
        var background = held && pressedHere ? style.PressedBackground : rect.Contains(pointer) ? style.HoverBackground : style.Background;
        AddText(GuiCommandKind.Button, rect, text, style, background);
        return clicked;
    }

    internal void DrawTexture(Rect rect, Texture2D texture) =>
        commands.Add(new GuiCommand(GuiCommandKind.Texture, rect, null, texture, default, 0, false,
            Color.Clear, Color.Clear, Color.Clear, 0f, Color));

    void AddText(GuiCommandKind kind, Rect rect, string? text, GuiStyle style, Color background)
    {
        text ??= "";
        var inner = new Rect(rect.X + style.PaddingX, rect.Y + style.PaddingY, rect.Width - 2f * style.PaddingX, rect.Height - 2f * style.PaddingY);
        var textRect = TextLayout.PlaceLine(inner, text, style.FontSize, style.Bold, style.Alignment);
        commands.Add(new GuiCommand(kind, rect, text, null, textRect, style.FontSize, style.Bold,
            style.TextColor * Color, style.TextShadow * Color, background * Color, style.CornerRadius, Color));
    }
}
