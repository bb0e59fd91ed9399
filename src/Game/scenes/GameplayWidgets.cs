using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Ui;

namespace Game.Scenes;

/// <summary>
/// Small builders for the level screens: panels, labels and buttons placed in reference pixels
/// (1920 × 1080, y down) with the look of the game's HUD — dark glass panels, bevelled buttons in
/// a few signal colours, white bold text with a soft shadow.
/// </summary>
public static class GameplayWidgets
{
    public static readonly Color PanelColour = new(0.06f, 0.09f, 0.14f, 0.86f);
    public static readonly Color DimColour = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Go = Color.FromHex("#2BB673");
    public static readonly Color Warn = Color.FromHex("#F39C12");
    public static readonly Color Stop = Color.FromHex("#E74C3C");
    public static readonly Color Calm = Color.FromHex("#2E86DE");
    public static readonly Color Neutral = Color.FromHex("#5D6D7E");
    public static readonly Color Locked = Color.FromHex("#34495E");
    public static readonly Color Ink = Color.FromHex("#F4F6F7");
    public static readonly Color Gold = Color.FromHex("#F9D342");

    public static readonly Vector2 TopLeft = new(0f, 0f), Top = new(0.5f, 0f), TopRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f), Centre = new(0.5f, 0.5f), Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f), Bottom = new(0.5f, 1f), BottomRight = new(1f, 1f);

    /// <summary>An empty object under parent that fills it (a group of widgets shown and hidden together).</summary>
    public static GameObject Group(string name, GameObject parent, bool shown = true)
    {
        var go = Child(name, parent);
        go.AddComponent<RectTransform>().Stretch();
        go.SetActive(shown);
        return go;
    }

    /// <summary>A box at a point of its parent, a rounded dark glass panel unless another colour is given.</summary>
    public static GameObject Panel(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color? colour = null, bool shown = true)
    {
        var go = Child(name, parent);
        go.AddComponent<RectTransform>().Place(anchor, position, size);
        var image = go.AddComponent<Image>();
        image.Sprite = UiShapes.Rounded(22f);
        image.Color = colour ?? PanelColour;
        go.AddComponent<Shadow>().EffectDistance = new Vector2(0f, 6f);
        go.SetActive(shown);
        return go;
    }

    /// <summary>A full-screen panel that dims the level behind it and holds a centred card.</summary>
    public static GameObject Screen(string name, GameObject parent, string title, Color titleColour, Vector2 cardSize, out GameObject card)
    {
        var screen = Child(name, parent);
        screen.AddComponent<RectTransform>().Stretch();
        screen.AddComponent<Image>().Color = DimColour;
        card = Panel("Card", screen, Centre, Vector2.Zero, cardSize);
        Label("Title", card, title, 64, Top, new Vector2(0f, 36f), new Vector2(cardSize.X - 40f, 90f), titleColour, bold: true);
        screen.SetActive(false);
        return screen;
    }

    public static Text Label(string name, GameObject parent, string text, int fontSize, Vector2 anchor, Vector2 position, Vector2 size,
        Color? colour = null, bool bold = false, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var go = Child(name, parent);
        go.AddComponent<RectTransform>().Place(anchor, position, size);
        var label = go.AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Color = colour ?? Ink;
        label.Bold = bold;
        label.Alignment = alignment;
        go.AddComponent<Shadow>().EffectDistance = new Vector2(1.5f, 2.5f);
        return label;
    }

    /// <summary>A bevelled button with a label that calls methods by name on their targets, in order.</summary>
    public static Button Button(string name, GameObject parent, string label, Vector2 anchor, Vector2 position, Vector2 size, Color colour,
        params (Component Target, string Method)[] calls)
    {
        var go = Child(name, parent);
        go.AddComponent<RectTransform>().Place(anchor, position, size);
        var face = go.AddComponent<Image>();
        face.Sprite = UiShapes.Bevel(18f);
        face.Color = colour;
        go.AddComponent<Shadow>().EffectDistance = new Vector2(0f, 4f);
        var button = go.AddComponent<Button>();
        foreach (var (target, method) in calls) button.OnClick.Add(target, method);
        var text = Label("Label", go, label, (int)MathF.Min(40f, size.Y * 0.42f), Centre, new Vector2(0f, -2f), size - new Vector2(16f, 8f), bold: true);
        text.Wrap = false;
        return button;
    }

    /// <summary>A column of buttons of one size, centred on a point of the parent, from the top down.</summary>
    public static Vector2 Row(int index, float top, float spacing) => new(0f, top + index * spacing);

    static GameObject Child(string name, GameObject parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return go;
    }
}
