using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// An on-screen stick: a finger (or the mouse) put down on its box and dragged moves the
/// <see cref="Handle"/> within <see cref="Range"/> and holds two named axes of the input layer
/// at the offset, −1 to 1 (right and up are positive). Lifting the finger, or hiding the stick,
/// centres it and releases the axes.
/// </summary>
public sealed class Joystick : Component, IPointerHandler
{
    public string HorizontalAxis = "Horizontal";
    public string VerticalAxis = "Vertical";

    /// <summary>How far the handle travels from the centre, in reference pixels; full deflection there.</summary>
    public float Range = 90f;

    /// <summary>Offsets below this fraction of the range read as 0, so a resting thumb does not drift.</summary>
    public float DeadZone = 0.08f;

    /// <summary>The knob that follows the finger; moved by its anchored position.</summary>
    public RectTransform? Handle;

    /// <summary>The current deflection, x right and y up, each −1 to 1.</summary>
    public Vector2 Value { get; private set; }

    void IPointerHandler.OnPointerDown(in PointerEvent e) => Follow(e.Position);

    void IPointerHandler.OnDrag(in PointerEvent e) => Follow(e.Position);

    void IPointerHandler.OnPointerUp(in PointerEvent e) => Release();

    protected override void OnDisable() => Release();

    void Follow(Vector2 pointer)
    {
        var rect = RectTransform.ScreenRectOf(Transform, Screen.Width, Screen.Height);
        float scale = RectTransform.CanvasScaleOf(Transform, Screen.Width, Screen.Height);
        float range = MathF.Max(Range, 1f);
        // Screen y grows downward; the stick's up is positive.
        var offset = (pointer - rect.Center) / scale;
        if (offset.Length() > range) offset = Vector2.Normalize(offset) * range;
        if (Handle != null) Handle!.AnchoredPosition = offset;
        var value = new Vector2(offset.X, -offset.Y) / range;
        Set(value.Length() < DeadZone ? Vector2.Zero : value);
    }

    void Release()
    {
        if (Handle != null) Handle!.AnchoredPosition = Vector2.Zero;
        Set(Vector2.Zero);
    }

    void Set(Vector2 value)
    {
        Value = value;
        if (EventSystem.Current?.VirtualControls is not { } controls) return;
        controls.SetAxis(HorizontalAxis, value.X);
        controls.SetAxis(VerticalAxis, value.Y);
    }
}
