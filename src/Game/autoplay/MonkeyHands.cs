using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Ui;

namespace Game.Autoplay;

/// <summary>
/// The monkey's hands: each call makes one random input of a player's kinds, through the same
/// doors a player's input takes: a tap on a widget or anywhere on the screen, a drag, a key, a
/// named axis or button of the input layer, a button of the immediate-mode GUI, or a pause. It
/// then runs the frames the input needs and returns what it did, for the fault report.
/// </summary>
public sealed class MonkeyHands(World world, RandomStream random, Action runFrame)
{
    static readonly Key[] keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    readonly InputState input = world.GetSystem<InputState>()!;
    readonly EventSystem events = world.GetSystem<EventSystem>()!;
    readonly List<GameObject> objects = new();
    readonly List<GameObject> pressable = new();
    readonly List<string> guiLabels = new();
    Vector2 pointer = new(640f, 360f);

    /// <summary>Makes one input and runs its frames.</summary>
    public string Act()
    {
        int roll = random.Below(0, 100);
        return roll switch
        {
            < 35 => PressWidget(),
            < 44 => Tap(RandomPoint(), "tap"),
            < 50 => Drag(),
            < 62 => PressKey(),
            < 76 => MoveAxis(),
            < 85 => HoldButton(),
            < 92 => PressGui(),
            _ => Wait(random.Below(10, 120)),
        };
    }

    /// <summary>The widgets a player could press now: pointer handlers that are active and enabled on a shown canvas.</summary>
    public IReadOnlyList<GameObject> Pressable()
    {
        objects.Clear();
        pressable.Clear();
        world.ActiveScene.CollectAllObjects(objects);
        foreach (var go in objects)
        {
            if (!go.ActiveInHierarchy || !OnShownCanvas(go)) continue;
            foreach (var component in go.Components)
            {
                if (component is not IPointerHandler || !component.IsActiveAndEnabled) continue;
                if (component is Selectable selectable && !selectable.IsInteractable()) continue;
                pressable.Add(go);
                break;
            }
        }
        return pressable;
    }

    /// <summary>The labels of the GUI buttons the last GUI pass drew.</summary>
    public IReadOnlyList<string> GuiButtons()
    {
        guiLabels.Clear();
        foreach (var command in events.Gui.Commands)
            if (command.Kind == GuiCommandKind.Button && command.Text is { } label) guiLabels.Add(label);
        return guiLabels;
    }

    /// <summary>Lets go of everything held, for the start of a new leg.</summary>
    public void ReleaseAll()
    {
        input.Scripted.ReleaseAll();
        events.FeedPointer(pointer, false);
    }

    string PressWidget()
    {
        var widgets = Pressable();
        if (widgets.Count == 0) return Wait(5);
        var target = random.Pick(widgets);
        var rect = RectTransform.ScreenRectOf(target.Transform, Screen.Width, Screen.Height);
        var at = new Vector2(random.Range(rect.X, rect.X + rect.Width), random.Range(rect.Y, rect.Y + rect.Height));
        return Tap(at, $"press {target.Name}");
    }

    string Tap(Vector2 at, string what)
    {
        Feed(at, held: true, frames: random.Below(1, 4));
        Feed(at, held: false, frames: 1);
        return $"{what} at {at.X:0},{at.Y:0}";
    }

    string Drag()
    {
        var from = RandomPoint();
        var to = RandomPoint();
        int steps = random.Below(3, 20);
        for (int i = 0; i <= steps; i++) Feed(Vector2.Lerp(from, to, i / (float)steps), held: true, frames: 1);
        Feed(to, held: false, frames: 1);
        return $"drag {from.X:0},{from.Y:0} to {to.X:0},{to.Y:0}";
    }

    string PressKey()
    {
        var key = keys[random.Below(0, keys.Length)];
        int how = random.Below(0, 3);
        if (how == 0) input.Scripted.TapKey(key);
        else input.Scripted.SetKey(key, how == 1);
        RunFrames(random.Below(1, 4));
        return $"key {(how == 0 ? "tap" : how == 1 ? "down" : "up")} {key}";
    }

    string MoveAxis()
    {
        string axis = random.Pick(ControlActions.AxisNames);
        float value = random.Chance(0.2) ? 0f : MathF.Round(random.Range(-1f, 1f), 2);
        input.Scripted.HoldAxis(axis, value);
        RunFrames(random.Below(1, 30));
        return $"axis {axis} {value}";
    }

    string HoldButton()
    {
        string button = random.Pick(ControlActions.ButtonNames);
        bool down = random.Chance(0.5);
        input.Scripted.HoldButton(button, down);
        RunFrames(random.Below(1, 10));
        return $"button {button} {(down ? "down" : "up")}";
    }

    string PressGui()
    {
        var labels = GuiButtons();
        if (labels.Count == 0) return Wait(3);
        string label = random.Pick(labels);
        events.Gui.QueueClick(label);
        RunFrames(1);
        return $"gui \"{label}\"";
    }

    string Wait(int frames)
    {
        RunFrames(frames);
        return $"wait {frames} frames";
    }

    void Feed(Vector2 at, bool held, int frames)
    {
        pointer = at;
        for (int i = 0; i < frames; i++)
        {
            events.FeedPointer(at, held);
            runFrame();
        }
    }

    void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            events.FeedPointer(pointer, false);
            runFrame();
        }
    }

    Vector2 RandomPoint() => new(random.Range(0f, Screen.Width), random.Range(0f, Screen.Height));

    static bool OnShownCanvas(GameObject go)
    {
        bool onCanvas = false;
        for (Transform? t = go.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is not { } canvas) continue;
            if (!canvas.Enabled) return false;
            onCanvas = true;
        }
        return onCanvas;
    }
}
