using System.Numerics;
using Engine.Core;
using Engine.Ui;
using Raylib_cs;
using Image = Engine.Ui.Image;
using EngineColor = Engine.Mathematics.Color;
using EngineRect = Engine.Mathematics.Rect;

namespace Engine.Desktop.Ui;

/// <summary>
/// Draws the UI with Raylib, in screen pixels over the 3D scene: the canvases of the loaded scene
/// after the 3D pass (<see cref="DrawCanvases"/>) and the immediate-mode GUI's commands after the
/// GUI pass (<see cref="DrawGui"/>). Call both between BeginDrawing and EndDrawing, outside any 3D
/// mode, with a window open. The first call installs the UI font as the layout's text measure.
/// </summary>
public static class UiPainter
{
    static readonly CanvasDrawList canvasItems = new();
    // Each line's width, measured once a text and frame; kept between frames so drawing allocates nothing.
    static readonly List<float> lineWidths = new();
    static UiTextureCache? ownTextures;
    static SpriteDrawer? sprites;
    static UiFont? font;

    static UiFont Font => font ??= StartUp();

    /// <summary>Draws every shown canvas of the world's loaded scene, back to front.</summary>
    public static void DrawCanvases(World world, int width, int height)
    {
        _ = Font;
        canvasItems.Build(world.ActiveScene, width, height);
        var items = canvasItems.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var graphic = item.Graphic;
            var colour = graphic.Color * graphic.StateTint;
            colour = colour with { A = colour.A * item.Alpha };
            var shadow = graphic.GetComponent<Shadow>();
            if (shadow is { Enabled: true })
            {
                var offset = item.ScreenRect with
                {
                    X = item.ScreenRect.X + shadow.EffectDistance.X * item.Scale,
                    Y = item.ScreenRect.Y + shadow.EffectDistance.Y * item.Scale,
                };
                var shadowColour = shadow.EffectColor with { A = shadow.EffectColor.A * colour.A };
                DrawGraphic(graphic, offset, item.Scale, shadowColour);
            }
            DrawGraphic(graphic, item.ScreenRect, item.Scale, colour);
        }
        if (world.GetSystem<EventSystem>()?.Navigation is { Focused: not null } focus) DrawFocusRing(focus.FocusRect, height);
    }

    /// <summary>The keyboard and gamepad focus: a bright ring just outside the widget's box.</summary>
    static void DrawFocusRing(EngineRect rect, int screenHeight)
    {
        float grow = MathF.Max(3f, screenHeight / 240f);
        var ring = new Rectangle(rect.X - grow, rect.Y - grow, rect.Width + 2 * grow, rect.Height + 2 * grow);
        float roundness = MathF.Min(0.5f, 24f / MathF.Max(1f, MathF.Min(ring.Width, ring.Height)));
        Raylib.DrawRectangleRoundedLinesEx(ring, roundness, 8, grow, new Raylib_cs.Color(255, 214, 64, 255));
    }

    /// <summary>Draws what the world's last GUI pass recorded, in order.</summary>
    public static void DrawGui(World world, int width, int height)
    {
        _ = Font;
        if (world.GetSystem<EventSystem>() is not { } events) return;
        var commands = events.Gui.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.Kind)
            {
                case GuiCommandKind.Texture:
                    sprites!.Draw(SpriteFor(c.Texture!), c.Rect, 1f, RaylibSpace.Color(c.Tint));
                    break;
                case GuiCommandKind.Button:
                    sprites!.Draw(UiShapes.Bevel(MathF.Max(c.CornerRadius, 1f), 3f), c.Rect, 1f, RaylibSpace.Color(c.Background));
                    DrawGuiText(c);
                    break;
                case GuiCommandKind.Box:
                    if (c.Background.A > 0f) sprites!.Draw(UiShapes.Rounded(MathF.Max(c.CornerRadius, 1f)), c.Rect, 1f, RaylibSpace.Color(c.Background));
                    DrawGuiText(c);
                    break;
                default:
                    if (c.Background.A > 0f) sprites!.Draw(null, c.Rect, 1f, RaylibSpace.Color(c.Background));
                    DrawGuiText(c);
                    break;
            }
        }
    }

    static void DrawGraphic(Graphic graphic, EngineRect rect, float scale, EngineColor colour)
    {
        switch (graphic)
        {
            case Image image when image.Type == ImageType.Filled:
                sprites!.DrawFilled(image.Sprite, rect, scale, RaylibSpace.Color(colour), image.FillMethod, image.FillAmount);
                break;
            case Image image:
                sprites!.Draw(image.Sprite, rect, scale, RaylibSpace.Color(colour));
                break;
            case Text text:
                DrawText(text, rect, scale, RaylibSpace.Color(colour));
                break;
        }
    }

    static void DrawText(Text text, EngineRect rect, float scale, Raylib_cs.Color colour)
    {
        if (colour.A == 0) return;
        float size = text.FontSize * scale;
        var lines = text.LinesFor(size, rect.Width);
        lineWidths.Clear();
        float blockWidth = 0f;
        for (int i = 0; i < lines.Count; i++)
        {
            lineWidths.Add(Font.Measure(lines[i], size, text.Bold).X);
            blockWidth = MathF.Max(blockWidth, lineWidths[i]);
        }
        var origin = TextLayout.Place(rect, new Vector2(blockWidth, TextLayout.BlockHeight(lines.Count, size)), text.Alignment);
        for (int i = 0; i < lines.Count; i++)
        {
            var at = new Vector2(origin.X + TextLayout.LineOffset(lineWidths[i], blockWidth, text.Alignment), origin.Y + i * size * TextLayout.LineSpacing);
            Font.Draw(lines[i], at, size, text.Bold, colour);
        }
    }

    static void DrawGuiText(in GuiCommand c)
    {
        if (string.IsNullOrEmpty(c.Text)) return;
        var at = c.TextRect.Position;
        if (c.TextShadow.A > 0f) Font.Draw(c.Text, at + Vector2.One, c.FontSize, c.Bold, RaylibSpace.Color(c.TextShadow));
        Font.Draw(c.Text, at, c.FontSize, c.Bold, RaylibSpace.Color(c.TextColor));
    }

    // GUI textures are drawn whole; one sprite a texture, made once.
    static readonly Dictionary<Engine.Rendering.Texture2D, Sprite> guiSprites = new(ReferenceEqualityComparer.Instance);

    static Sprite SpriteFor(Engine.Rendering.Texture2D texture)
    {
        if (!guiSprites.TryGetValue(texture, out var sprite)) guiSprites[texture] = sprite = Sprite.FromTexture(texture);
        return sprite;
    }

    static UiFont StartUp()
    {
        ownTextures = new UiTextureCache();
        sprites = new SpriteDrawer(ownTextures.Get);
        var found = UiFont.Find();
        TextLayout.Measurer = found;
        return found;
    }

    /// <summary>Frees the UI's fonts and textures; call before the window closes.</summary>
    public static void Shutdown()
    {
        font?.Unload();
        ownTextures?.Unload();
        font = null;
        ownTextures = null;
        sprites = null;
        guiSprites.Clear();
        TextLayout.Measurer = new FixedWidthTextMeasurer();
    }
}
