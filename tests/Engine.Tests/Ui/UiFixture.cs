using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tests.Platform;
using Engine.Ui;

namespace Engine.Tests.Ui;

/// <summary>A world with an event system and a 1920 × 1080 screen (one screen pixel a reference pixel), with helpers to build canvases and press widgets.</summary>
public sealed class UiFixture : IDisposable
{
    readonly CapturedLog log = new();

    public UiFixture(int width = 1920, int height = 1080)
    {
        Screen.SetSize(width, height);
        Events = World.AddSystem(new EventSystem());
        TextLayout.Measurer = new FixedWidthTextMeasurer();
    }

    public TestWorld Test { get; } = new();
    public World World => Test.World;
    public EventSystem Events { get; }

    /// <summary>Warnings and errors logged since the fixture was made.</summary>
    public IEnumerable<string> Warnings => log.WarningMessages;

    public Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A widget object under parent, placed by its top-left corner from the parent's top-left.</summary>
    public static GameObject Widget(string name, Component parent, float x, float y, float width, float height)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform);
        go.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return go;
    }

    /// <summary>A button with an image, wired to nothing yet.</summary>
    public static Button Button(string name, Component parent, float x, float y, float width = 200, float height = 80)
    {
        var go = Widget(name, parent, x, y, width, height);
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }

    /// <summary>Moves the pointer to a point, holds it for a frame, then releases it there for a frame.</summary>
    public void Tap(Vector2 at) => Tap(at, at);

    public void Tap(Vector2 down, Vector2 up)
    {
        Events.FeedPointer(down, true);
        Test.RunFrames(1);
        Events.FeedPointer(up, false);
        Test.RunFrames(1);
    }

    public static Vector2 CentreOf(Component widget) =>
        RectTransform.ScreenRectOf(widget.Transform, Screen.Width, Screen.Height).Center;

    public void Dispose() => log.Dispose();
}

/// <summary>Writes the wired methods it gets into a journal, by name.</summary>
public sealed class CallRecorder : Component
{
    public List<string> Journal = new();

    public void First() => Journal.Add("First");
    public void Second() => Journal.Add("Second");
    public void Down() => Journal.Add("Down");
    public void UP() => Journal.Add("UP");
    public void Changed(bool on) => Journal.Add($"Changed {on}");
    public void Fails() => throw new InvalidOperationException("wired method fails");
}
