using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace Game.Settings;

/// <summary>
/// Sits on a level's canvas (the level's screen, the flight controls, the vehicle controls) and
/// sizes it by the gameplay settings' "HUD size", following changes made while it is shown. All
/// of a level's layers share one size and one <see cref="Room"/>, so together they are the layout
/// as built, in a smaller (or larger) window: a HUD made bigger grows only while the window
/// leaves that layout the room it needs, and stops there (a 4:3 window takes more of it than a
/// 16:9 one). The flight display is sized through <see cref="PixelsPerUnit"/>.
/// </summary>
public sealed class HudScale : Component
{
    /// <summary>The range of the "HUD size" setting, in per cent.</summary>
    public const int Smallest = 75, Largest = 150;

    /// <summary>The room, in reference pixels, the level's layers need together to stay on screen and clear of each other.</summary>
    public static readonly Vector2 Room = new(1540f, 890f);

    Canvas? canvas;

    GameSettings Settings => GameSettings.For(World.Current);

    // Listening for the component's whole life, hidden or shown: a level hides and shows its canvases,
    // and taking one listener of several off the setting each time would allocate a new list of them.
    protected override void Awake() => Settings.HudSize.Changed += Apply;

    protected override void OnDestroy() => Settings.HudSize.Changed -= Apply;

    protected override void OnEnable() => Apply();

    void Apply()
    {
        canvas ??= GetComponent<Canvas>();
        if (canvas is null) return;
        canvas.Scale = Settings.HudSize.Fraction;
        canvas.MinimumRoom = Room;
    }

    /// <summary>
    /// Screen pixels per reference pixel of the level's canvases in a window of this size, at the
    /// HUD size as it applies there (the usual size without settings): what the flight display,
    /// drawn straight to the screen, is sized by.
    /// </summary>
    public static float PixelsPerUnit(GameSettings? settings, int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return 1f;
        return WindowFit(screenWidth, screenHeight) * (settings is null ? 1f : Applied(settings, screenWidth, screenHeight));
    }

    /// <summary>The HUD size as it applies in a window of this size: the player's choice, or less where the window has no room for it.</summary>
    public static float Applied(GameSettings settings, int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return 1f;
        float fit = WindowFit(screenWidth, screenHeight);
        return Canvas.Grown(settings.HudSize.Fraction, Room, screenWidth / fit, screenHeight / fit);
    }

    // The level's canvases fit their 1920 × 1080 layout whole into the window.
    static float WindowFit(int screenWidth, int screenHeight) => MathF.Min(screenWidth / 1920f, screenHeight / 1080f);
}
