using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// The world's UI input. Each frame, before the every-frame calls, it delivers the events that
/// scripts queued with <see cref="Click"/>, <see cref="PointerDown"/> and <see cref="PointerUp"/>,
/// then the host's pointer (fed with <see cref="FeedPointer"/>; the mouse acts as a finger):
/// the pointer is tested against the canvases front to back (laid out for the window size of
/// <see cref="Screen"/>), and the widget under it gets
/// enter/exit, down, drag, up and click. The object pressed last is the
/// <see cref="SelectedObject"/>, and takes the keyboard focus when it can have it. Then the menu keys move the keyboard and gamepad focus
/// (<see cref="Navigation"/>). It also opens and closes the immediate-mode GUI pass.
/// </summary>
public sealed class EventSystem : IWorldSystem
{
    enum ScriptedKind { Click, Down, Up }

    readonly record struct ScriptedEvent(ScriptedKind Kind, GameObject Target);

    readonly List<ScriptedEvent> queued = new(), delivering = new();
    readonly List<IPointerHandler> handlers = new();
    readonly CanvasDrawList drawList = new();

    GameObject? selected, hovered, pressed;
    Vector2 position, lastPosition, pressPosition;
    bool held, wasHeld, releasedThisFrame;

    /// <summary>The event system of the running world; null when it has none.</summary>
    public static EventSystem? Current => World.Current.GetSystem<EventSystem>();

    /// <summary>The object of the widget pressed last (a level button's name is read from it); null when none or destroyed.</summary>
    public GameObject? SelectedObject
    {
        get => selected == null ? null : selected;
        set => selected = value;
    }

    public Vector2 PointerPosition => position;

    /// <summary>Whether the pointer the host fed is held down this frame.</summary>
    public bool PointerHeld => held;

    /// <summary>Told of every scripted event as it is queued ("click", "down" or "up" and the target): a recorder keeps them.</summary>
    public Action<string, GameObject>? ScriptedQueued { get; set; }

    /// <summary>Where on-screen joysticks and hold buttons write their axes and buttons.</summary>
    public IVirtualControls? VirtualControls { get; set; }

    /// <summary>The keyboard and gamepad focus among the widgets of the shown menu panels.</summary>
    public FocusNavigator Navigation { get; } = new();

    /// <summary>The immediate-mode GUI of this world.</summary>
    public GuiPass Gui { get; } = new();

    /// <summary>The pointer as the host sees it this frame: position in pixels from the top-left, and whether it is held down.</summary>
    public void FeedPointer(Vector2 pointerPosition, bool pointerHeld)
    {
        position = pointerPosition;
        held = pointerHeld;
    }

    /// <summary>Presses and releases the widget at or above target in the next frame, as a tap on it would.</summary>
    public void Click(GameObject target) => Queue(ScriptedKind.Click, target);

    /// <summary>Puts a finger down on the widget at or above target in the next frame.</summary>
    public void PointerDown(GameObject target) => Queue(ScriptedKind.Down, target);

    /// <summary>Lifts the finger from the widget at or above target in the next frame (no click).</summary>
    public void PointerUp(GameObject target) => Queue(ScriptedKind.Up, target);

    void Queue(ScriptedKind kind, GameObject target)
    {
        queued.Add(new ScriptedEvent(kind, target));
        ScriptedQueued?.Invoke(kind switch { ScriptedKind.Click => "click", ScriptedKind.Down => "down", _ => "up" }, target);
    }

    void IWorldSystem.OnBeforeUpdate()
    {
        DeliverScripted();
        DeliverPointer();
        Navigation.Update(drawList.Items, position, this);
    }

    void IWorldSystem.OnGuiBegin()
    {
        Gui.Begin(position, held, releasedThisFrame, pressPosition);
        Ui.Gui.Active = Gui;
    }

    void IWorldSystem.OnGuiEnd()
    {
        Ui.Gui.Active = null;
        Gui.End();
    }

    void IWorldSystem.OnSceneUnloading(Scene scene)
    {
        hovered = pressed = selected = null;
        Navigation.Forget();
    }

    void DeliverScripted()
    {
        if (queued.Count == 0) return;
        // Events queued by a handler go to the next frame.
        delivering.AddRange(queued);
        queued.Clear();
        for (int i = 0; i < delivering.Count; i++)
        {
            var (kind, target) = delivering[i];
            var receiver = ScriptedReceiver(kind, target);
            if (receiver is null) continue;
            var rect = RectTransform.ScreenRectOf(receiver.Transform, Screen.Width, Screen.Height);
            var e = new PointerEvent(rect.Center, rect.Center, Vector2.Zero, Scripted: true);
            if (kind != ScriptedKind.Up)
            {
                selected = receiver;
                Navigation.Pressed(receiver);
                Deliver(receiver, PointerMoment.Down, e);
            }
            if (kind != ScriptedKind.Down) Deliver(receiver, PointerMoment.Up, e);
            if (kind == ScriptedKind.Click) Deliver(receiver, PointerMoment.Click, e);
        }
        delivering.Clear();
    }

    GameObject? ScriptedReceiver(ScriptedKind kind, GameObject target)
    {
        string what = kind switch { ScriptedKind.Click => "click", ScriptedKind.Down => "pointer down", _ => "pointer up" };
        if (target == null)
        {
            Log.Warn($"{what}: the object is gone (destroyed or its scene unloaded)");
            return null;
        }
        if (!target.ActiveInHierarchy)
        {
            Log.Warn($"{what} \"{target.Name}\": the object is not active");
            return null;
        }
        if (!OnVisibleCanvas(target))
        {
            Log.Warn($"{what} \"{target.Name}\": it is not on a shown canvas");
            return null;
        }
        var receiver = HandlerObjectFor(target);
        if (receiver is null) Log.Warn($"{what} \"{target.Name}\": neither it nor its parents take pointer events");
        return receiver;
    }

    void DeliverPointer()
    {
        bool pressedNow = held && !wasHeld;
        releasedThisFrame = !held && wasHeld;
        var delta = position - lastPosition;
        var e = new PointerEvent(position, pressPosition, delta, Scripted: false);

        drawList.Build(World.Current.ActiveScene, Screen.Width, Screen.Height);
        var under = HandlerInDrawList(position);
        if (!ReferenceEquals(under, hovered))
        {
            if (hovered != null) Deliver(hovered!, PointerMoment.Exit, e);
            hovered = under;
            if (under is not null) Deliver(under, PointerMoment.Enter, e);
        }

        if (pressedNow)
        {
            pressPosition = position;
            e = e with { PressPosition = position };
            // A GUI button drawn over the canvases takes the press.
            pressed = Gui.CoversPoint(position) ? null : under;
            if (pressed is not null)
            {
                selected = pressed;
                Navigation.Pressed(pressed);
                Deliver(pressed, PointerMoment.Down, e);
            }
        }
        else if (held && pressed != null && delta != Vector2.Zero)
        {
            Deliver(pressed!, PointerMoment.Drag, e);
        }

        if (releasedThisFrame && pressed is not null)
        {
            var wasPressed = pressed;
            pressed = null;
            if (wasPressed != null)
            {
                Deliver(wasPressed, PointerMoment.Up, e);
                if (ReferenceEquals(under, wasPressed)) Deliver(wasPressed, PointerMoment.Click, e);
            }
        }

        wasHeld = held;
        lastPosition = position;
    }

    GameObject? HandlerInDrawList(Vector2 point)
    {
        var items = drawList.Items;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            // The front-most hittable graphic takes the pointer, whether or not anything handles it.
            if (item.Hittable && item.ScreenRect.Contains(point)) return HandlerObjectFor(item.Graphic.GameObject);
        }
        return null;
    }

    static GameObject? HandlerObjectFor(GameObject go)
    {
        for (Transform? t = go.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IPointerHandler && components[i].IsActiveAndEnabled) return t.GameObject;
        }
        return null;
    }

    static bool OnVisibleCanvas(GameObject go)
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

    enum PointerMoment { Enter, Exit, Down, Drag, Up, Click }

    void Deliver(GameObject target, PointerMoment moment, in PointerEvent e)
    {
        // Collected first: a handler may add or remove components of its object.
        handlers.Clear();
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IPointerHandler handler && components[i].IsActiveAndEnabled) handlers.Add(handler);
        for (int i = 0; i < handlers.Count; i++)
        {
            var handler = handlers[i];
            try
            {
                switch (moment)
                {
                    case PointerMoment.Enter: handler.OnPointerEnter(e); break;
                    case PointerMoment.Exit: handler.OnPointerExit(e); break;
                    case PointerMoment.Down: handler.OnPointerDown(e); break;
                    case PointerMoment.Drag: handler.OnDrag(e); break;
                    case PointerMoment.Up: handler.OnPointerUp(e); break;
                    default: handler.OnPointerClick(e); break;
                }
            }
            catch (Exception ex) when (!World.Current.RethrowComponentErrors)
            {
                Guard.Report((Component)handler, $"pointer {moment}", ex);
            }
        }
        handlers.Clear();
    }
}
