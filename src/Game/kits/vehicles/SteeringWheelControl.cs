using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Ui;

namespace Game.Kits.Vehicles;

/// <summary>
/// An on-screen steering wheel: a finger put on it and moved round its centre turns it, up to
/// <see cref="MaxAngle"/> either way for full lock; let go, it springs back to straight ahead.
/// Its picture is one of <see cref="Frames"/>, the wheel drawn turned through a full circle.
/// </summary>
public sealed class SteeringWheelControl : Component, IPointerHandler
{
    /// <summary>How far the wheel turns for full lock, in degrees each way.</summary>
    public float MaxAngle = 180f;

    /// <summary>How fast it turns back to straight ahead when let go, in degrees a second.</summary>
    public float ReturnSpeed = 540f;

    /// <summary>The wheel's pictures at even steps round a full turn, clockwise from upright.</summary>
    public Sprite[]? Frames;

    float grabbed;
    bool held, grabbedValid;

    /// <summary>The picture the frames are shown on, looked up once instead of every frame.</summary>
    Image? image;

    /// <summary>The wheel's turn in degrees, positive clockwise (to the right).</summary>
    public float Angle { get; private set; }

    /// <summary>The steering it gives, −1 (full left) to 1 (full right).</summary>
    public float Value => MaxAngle > 0f ? Math.Clamp(Angle / MaxAngle, -1f, 1f) : 0f;

    public bool IsHeld => held;

    void IPointerHandler.OnPointerDown(in PointerEvent e)
    {
        held = true;
        grabbedValid = TryPointerAngle(e.Position, out grabbed);
    }

    void IPointerHandler.OnDrag(in PointerEvent e)
    {
        if (!held || !TryPointerAngle(e.Position, out float now)) return;
        // A finger that started on the hub gets its grip where it first leaves it.
        if (grabbedValid) Angle = Math.Clamp(Angle + ScalarMath.DeltaAngle(grabbed, now), -MaxAngle, MaxAngle);
        grabbed = now;
        grabbedValid = true;
    }

    void IPointerHandler.OnPointerUp(in PointerEvent e) => held = false;

    protected override void OnDisable()
    {
        held = false;
        Angle = 0f;
        ShowFrame();
    }

    protected override void Update()
    {
        // Real time: the wheel springs back even while the game is frozen behind a panel.
        if (!held) Angle = ScalarMath.MoveTowards(Angle, 0f, ReturnSpeed * Time.UnscaledDeltaTime);
        ShowFrame();
    }

    /// <summary>The pointer's direction from the wheel's centre, clockwise from up; none near the hub, where it swings wildly.</summary>
    bool TryPointerAngle(Vector2 pointer, out float degrees)
    {
        var rect = RectTransform.ScreenRectOf(Transform, Screen.Width, Screen.Height);
        var offset = pointer - rect.Center;
        degrees = 0f;
        if (offset.Length() < 0.15f * Math.Min(rect.Width, rect.Height)) return false;
        // Screen y grows downward, so this angle grows clockwise.
        degrees = MathF.Atan2(offset.X, -offset.Y) * ScalarMath.Rad2Deg;
        return true;
    }

    void ShowFrame()
    {
        if (Frames is not { Length: > 0 } frames) return;
        if (image == null) image = GetComponent<Image>();
        if (image == null) return;
        float turn = ScalarMath.Repeat(Angle, 360f) / 360f;
        image.Sprite = frames[(int)MathF.Round(turn * frames.Length) % frames.Length];
    }
}
