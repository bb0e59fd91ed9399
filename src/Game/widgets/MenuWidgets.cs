using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Ui;

namespace Game.Widgets;

/// <summary>
/// Small builders for the menu's screens, in the canvas's reference pixels (1920 × 1080, y down):
/// boxes pinned to a point of their parent, rounded panels, labels with a soft shadow, bevelled
/// buttons wired by method name, icons and filled bars. Every builder names the object it makes.
/// </summary>
public static class MenuWidgets
{
    public static readonly Vector2 TopLeft = new(0f, 0f), Top = new(0.5f, 0f), TopRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f), Centre = new(0.5f, 0.5f), Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f), Bottom = new(0.5f, 1f), BottomRight = new(1f, 1f);

    public const float PanelRadius = 30f;

    /// <summary>A screen layer at the root of the scene, laid out to fit any window shape from 4:3 to 21:9.</summary>
    public static GameObject Canvas(string name, int sortOrder = 0)
    {
        var go = new GameObject(name) { Tag = "UI" };
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.ScaleMode = CanvasScaleMode.Expand;
        return go;
    }

    /// <summary>An empty box pinned to a point of its parent, at an offset, with a size.</summary>
    public static GameObject Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = Child(parent, name);
        go.AddComponent<RectTransform>().Place(anchor, position, size);
        return go;
    }

    /// <summary>A box over the whole of its parent, inset by a margin.</summary>
    public static GameObject Fill(Transform parent, string name, float inset = 0f)
    {
        var go = Child(parent, name);
        go.AddComponent<RectTransform>().Stretch(inset, inset, inset, inset);
        return go;
    }

    /// <summary>A rounded panel in a colour.</summary>
    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color colour, float radius = PanelRadius)
    {
        var image = Box(parent, name, anchor, position, size).AddComponent<Image>();
        image.Sprite = UiShapes.Rounded(radius);
        image.Color = colour;
        return image;
    }

    /// <summary>A picture (an icon or a sprite) in a colour; it does not take the pointer.</summary>
    public static Image Picture(Transform parent, string name, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size, Color colour)
    {
        var image = Box(parent, name, anchor, position, size).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = colour;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Text in a box, with a soft drop shadow so it reads over the 3D view.</summary>
    public static Text Label(Transform parent, string name, string value, int fontSize, Vector2 anchor, Vector2 position, Vector2 size,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? colour = null, bool bold = false)
    {
        var go = Box(parent, name, anchor, position, size);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = colour ?? MenuPalette.Ink;
        text.Bold = bold;
        go.AddComponent<Shadow>().EffectColor = new Color(0f, 0f, 0f, 0.35f);
        return text;
    }

    /// <summary>
    /// A bevelled button with a centred label (its child "&lt;name&gt;Label"); each call is a
    /// target's method by name, run in order when it is pressed.
    /// </summary>
    public static Button Button(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size,
        Color colour, int fontSize = 44, params (Component Target, string Method)[] calls)
    {
        var go = Box(parent, name, anchor, position, size);
        var image = go.AddComponent<Image>();
        image.Sprite = UiShapes.Bevel(ButtonRadius(size), 6f);
        image.Color = colour;
        var button = go.AddComponent<Engine.Ui.Button>();
        foreach (var (target, method) in calls) button.OnClick.Add(target, method);
        if (label.Length > 0) Label(go.Transform, name + "Label", label, fontSize, Centre, new Vector2(0f, -3f), size, bold: true);
        return button;
    }

    /// <summary>The radius of a <see cref="Button"/>'s corners for its size.</summary>
    public static float ButtonRadius(Vector2 size) => MathF.Min(size.Y * 0.3f, 34f);

    /// <summary>A light line round a widget with corners of this radius (its child "&lt;name&gt;Edge"); it does not take the pointer.</summary>
    public static Image Outline(Transform widget, float radius, Color colour)
    {
        var edge = Fill(widget, widget.GameObject.Name + "Edge").AddComponent<Image>();
        edge.Sprite = UiShapes.RoundedOutline(radius, 3f);
        edge.Color = colour;
        edge.RaycastTarget = false;
        return edge;
    }

    /// <summary>A round button showing an icon.</summary>
    public static Button IconButton(Transform parent, string name, Sprite icon, Vector2 anchor, Vector2 position, float diameter,
        Color colour, params (Component Target, string Method)[] calls)
    {
        var go = Box(parent, name, anchor, position, new Vector2(diameter));
        var image = go.AddComponent<Image>();
        image.Sprite = UiShapes.Circle();
        image.Color = colour;
        var button = go.AddComponent<Engine.Ui.Button>();
        foreach (var (target, method) in calls) button.OnClick.Add(target, method);
        Picture(go.Transform, name + "Icon", icon, Centre, Vector2.Zero, new Vector2(diameter * 0.62f), MenuPalette.Ink);
        return button;
    }

    /// <summary>A bar: a dark rounded track with a filled image over it (the returned image) in a colour.</summary>
    public static Image Bar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color colour, float fill)
    {
        var track = Panel(parent, name + "Track", anchor, position, size, MenuPalette.Track, size.Y * 0.5f);
        track.RaycastTarget = false;
        var bar = Fill(track.Transform, name).AddComponent<Image>();
        bar.Sprite = UiShapes.Rounded(size.Y * 0.5f);
        bar.Color = colour;
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = fill;
        bar.RaycastTarget = false;
        return bar;
    }

    /// <summary>A full-screen image that takes every press: the dim behind a pop-up, a screen's backdrop.</summary>
    public static Image Backdrop(Transform parent, string name, Color colour, Sprite? sprite = null)
    {
        var image = Fill(parent, name).AddComponent<Image>();
        image.Color = colour;
        image.Sprite = sprite;
        return image;
    }

    static GameObject Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        return go;
    }
}
