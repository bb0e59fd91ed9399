using Engine.Core;
using Engine.Input;
using Engine.Mathematics;

namespace Engine.Ui;

/// <summary>
/// Moves a focus between the pressable widgets of the shown <see cref="MenuFocus"/> panels with the
/// menu's named buttons: "MenuLeft" and "MenuRight" step back and forth in the panel's order
/// (hierarchy order, wrapping), "MenuUp" and "MenuDown" go to the nearest widget above or below (or
/// step back and forth when there is none), "Submit" presses the focused widget and "Cancel" the
/// back button of the front-most reachable panel that has one. The focus shows once a menu key is used and hides when the pointer
/// moves; a widget pressed with the pointer takes it; when its widget goes away (the panel changed) the first widget of what is
/// shown takes it.
/// </summary>
public sealed class FocusNavigator
{
    readonly List<Selectable> reachable = new();
    readonly List<Rect> rects = new();
    Selectable? focused;
    Vector2Int lastPointer;
    bool usingKeys;

    readonly record struct Vector2Int(int X, int Y);

    /// <summary>The widget the keys would press; null while the pointer is in use or nothing can be reached.</summary>
    public Selectable? Focused => usingKeys && focused != null ? focused : null;

    /// <summary>Where the focus ring goes, in screen pixels; meaningful while <see cref="Focused"/> is set.</summary>
    public Rect FocusRect { get; private set; }

    /// <summary>While set, the menu keys do nothing here (a screen waiting for the player to press a key to bind).</summary>
    public bool Suspended { get; set; }

    /// <summary>The reachable widgets as last gathered, in order (for tests and the painter).</summary>
    public IReadOnlyList<Selectable> Reachable => reachable;

    /// <summary>A finger or the mouse pressed this object: when it is a focusable widget the focus moves to it, so the keys go on from there.</summary>
    internal void Pressed(GameObject target)
    {
        if (target.GetComponent<Selectable>() is { } selectable) focused = selectable;
    }

    /// <summary>The scene is going: its widgets are gone.</summary>
    internal void Forget()
    {
        focused = null;
        reachable.Clear();
        rects.Clear();
    }

    internal void Update(IReadOnlyList<UiDrawItem> items, System.Numerics.Vector2 pointer, EventSystem events)
    {
        var at = new Vector2Int((int)pointer.X, (int)pointer.Y);
        if (at != lastPointer)
        {
            // The mouse is in use: the ring hides until a menu key is pressed again.
            lastPointer = at;
            usingKeys = false;
        }

        if (Suspended) return;
        var input = InputState.For(World.Current);
        int step = input.GetButtonDown(ControlActions.MenuRight) ? 1 : input.GetButtonDown(ControlActions.MenuLeft) ? -1 : 0;
        int vertical = input.GetButtonDown(ControlActions.MenuDown) ? 1 : input.GetButtonDown(ControlActions.MenuUp) ? -1 : 0;
        bool submit = input.GetButtonDown(ControlActions.Submit);
        bool cancel = input.GetButtonDown(ControlActions.Cancel);
        if (!usingKeys && step == 0 && vertical == 0 && !submit && !cancel) return;

        MenuFocus? front = Gather(items);
        if (cancel && front?.Back is { } back && back != null && back.IsActiveAndEnabled)
        {
            usingKeys = true;
            events.Click(back.GameObject);
            return;
        }
        if (reachable.Count == 0)
        {
            focused = null;
            return;
        }

        int index = focused == null ? -1 : reachable.IndexOf(focused!);
        bool fresh = index < 0 || !usingKeys;
        usingKeys = true;
        if (fresh)
        {
            // The first key press shows the ring on the first widget; it does not move or press yet.
            index = index < 0 ? 0 : index;
        }
        else if (step != 0) index = Wrap(index + step);
        else if (vertical != 0) index = Nearest(index, vertical);
        else if (submit) events.Click(reachable[index].GameObject);

        focused = reachable[index];
        FocusRect = rects[index];
    }

    /// <summary>Collects the reachable widgets of the shown panels in order and returns the front-most of those panels that has a back button.</summary>
    MenuFocus? Gather(IReadOnlyList<UiDrawItem> items)
    {
        reachable.Clear();
        rects.Clear();
        MenuFocus? front = null;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var go = item.Graphic.GameObject;
            if (go.GetComponent<Selectable>() is not { } selectable || !selectable.IsActiveAndEnabled || !selectable.IsInteractable()) continue;
            if (reachable.Contains(selectable)) continue;
            var panel = go.GetComponentInParent<MenuFocus>();
            if (panel is null || !panel.IsActiveAndEnabled || !TakesThePointer(items, i, item.ScreenRect)) continue;
            reachable.Add(selectable);
            rects.Add(item.ScreenRect);
            if (panel.Back != null) front = panel;
        }
        return front;
    }

    /// <summary>Whether the pointer at the middle of the widget's box would reach the widget (nothing in front of it takes it).</summary>
    static bool TakesThePointer(IReadOnlyList<UiDrawItem> items, int index, Rect rect)
    {
        var centre = rect.Center;
        var own = items[index].Graphic.GameObject;
        for (int i = items.Count - 1; i > index; i--)
        {
            var item = items[i];
            if (!item.Hittable || !item.ScreenRect.Contains(centre)) continue;
            // A label or icon on the widget itself does not cover it.
            return item.Graphic.Transform.IsChildOf(own.Transform);
        }
        return items[index].Hittable;
    }

    int Wrap(int index) => ((index % reachable.Count) + reachable.Count) % reachable.Count;

    /// <summary>The nearest widget in the row above (-1) or below (+1); the previous or next one when there is no such row.</summary>
    int Nearest(int from, int direction)
    {
        var origin = rects[from].Center;
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < rects.Count; i++)
        {
            var centre = rects[i].Center;
            float dy = (centre.Y - origin.Y) * direction;
            // Only what lies clearly above or below counts, not a neighbour in the same row.
            if (dy < rects[from].Height * 0.5f) continue;
            float dx = centre.X - origin.X;
            float score = dy * dy + 4f * dx * dx;
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best >= 0 ? best : Wrap(from + direction);
    }
}
