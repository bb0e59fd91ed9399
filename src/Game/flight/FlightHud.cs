using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Ui;
using Game.Flow;
using Game.Kits.Vehicles;
using Game.Settings;

namespace BrennicKit;

/// <summary>
/// The flying plane's instruments, drawn over the view while the level runs: speed, height above
/// the runway, climb rate, heading and throttle in a column at the left, under the level's
/// title and clear of its buttons, and beside it, on the approach to the level's runway, a
/// landing cue: the runway's name and the distance to touchdown, with a needle
/// for the centre line and one for the glide path (the needles show where the line and the path
/// are, so steer toward them). A MOUSE FLIGHT button hands the mouse to the flying (see
/// <see cref="MouseLock"/>). It stands aside while the game is frozen and while the level's help
/// card is up, so it never covers a panel's text. Everything it draws is laid out once per screen size and its texts
/// are kept, so a frame of it allocates nothing.
/// </summary>
public sealed class FlightHud : Component
{
    /// <summary>The runway this level lands on; no cue is drawn without one.</summary>
    public LandingCue? Cue;

    /// <summary>The player's choice (the gameplay settings' "Landing cue"): false hides the cue in every level.</summary>
    public static bool ShowLandingCue = true;

    /// <summary>The cue shows from this far out (metres to touchdown) until just past touchdown.</summary>
    public float CueRange = 5000f;

    // Full deflection of the needles, in metres off the line and off the path.
    const float CentreScale = 60f, GlideScale = 30f;

    // The instruments' column, in pixels of a 720-pixel-high window: its width, and its top below
    // the level's title and next-step line (the thrust and rudder buttons are along the bottom).
    const float ColumnWidth = 176f, ColumnTop = 166f;

    // A slate backing light enough to stand out of a night sky, dark enough for white text by day.
    static readonly Color Panel = new(0.2f, 0.27f, 0.36f, 0.78f);
    static readonly Color Needle = new(1f, 0.82f, 0.2f);
    static readonly Color Mark = new(1f, 1f, 1f, 0.55f);

    // The instruments' texts, shared by every plane's display (they never change once made).
    // Air speed in the player's chosen unit (the settings' km/h or knots, as on the ground).
    static readonly NumberLabels speedKmhText = new("SPD ", " km/h", 0, 1500);
    static readonly NumberLabels speedKnotsText = new("SPD ", " kt", 0, 800);
    const float KmhPerMetrePerSecond = 3.6f, KnotsPerMetrePerSecond = 1.943844f;
    static readonly NumberLabels heightText = new("ALT ", " m", 0, 5000, 5);
    static readonly NumberLabels climbText = new("V/S ", " m/s", -99, 99);
    static readonly NumberLabels headingText = new("HDG ", "°", 0, 359);
    static readonly NumberLabels throttleText = new("THR ", "%", 0, 100, 5);
    static readonly NumberLabels distanceText = new("", " m", -500, 9990, 10);
    string runwayText = "";

    FlightSystem? flight;
    Rigidbody? body;
    PlayerController? player;
    const string MouseFlightLabel = "MOUSE FLIGHT";
    readonly GuiStyle button = GuiSkin.CreateDefault().Button.Clone();
    readonly GuiStyle label = new() { Alignment = TextAnchor.MiddleCenter, Bold = true };
    readonly GuiStyle small = new() { Alignment = TextAnchor.MiddleCenter };
    readonly GuiStyle panel = new() { Background = Panel };
    readonly GuiStyle needle = new() { Background = Needle };
    readonly GuiStyle mark = new() { Background = Mark };
    int laidOutWidth = -1, laidOutHeight = -1, laidOutSize = -1;
    float scale = 1f, columnTop;
    GameSettings? settings;
    // The level's controller, whose help overlay the display keeps off (none in free flight).
    GamePlay? game;
    // The band of the left edge the column must keep to, screen pixels from the top (none: its own place).
    float bandTop, bandBottom;

    // The column's height at scale 1: five rows, the padding and the MOUSE FLIGHT button under it.
    const float ColumnHeight = 32f * 5f + 14f + 30f;

    protected override void Start()
    {
        flight = GetComponent<FlightSystem>();
        body = GetComponent<Rigidbody>();
        player = GetComponent<PlayerController>();
        settings = GameSettings.For(World.Current);
        game = FindFirstObjectOfType<GamePlay>();
        if (Cue is not null) runwayText = "RUNWAY " + Cue.Runway;
    }

    protected override void OnGui()
    {
        if (flight == null || Time.TimeScale == 0f || player is { Active: false } || game is { HelpShown: true }) return;
        LayOut();
        var t = Transform;
        Vector3 position = t.Position;
        float s = scale;

        // The column of instruments at the left, between the level's title and its thrust buttons.
        float column = ColumnWidth * s, row = 32f * s, left = 20f * s, top = columnTop;
        Gui.Box(new Rect(left, top, column, row * 5f + 8f * s), "", panel);
        float climb = body != null ? body.Velocity.Y : 0f;
        float y = top + 4f * s;
        Gui.Label(new Rect(left, y, column, row), SpeedText(flight.VelocitySpeed), label);
        Gui.Label(new Rect(left, y + row, column, row), heightText.For(position.Y), label);
        Gui.Label(new Rect(left, y + row * 2f, column, row), climbText.For(climb), label);
        Gui.Label(new Rect(left, y + row * 3f, column, row), headingText.For(Heading(t.Forward)), label);
        Gui.Label(new Rect(left, y + row * 4f, column, row), throttleText.For(flight.Throttle * 100f), label);

        if (Cue is not null && ShowLandingCue && !flight.IsLanding) DrawCue(Cue, position, t.Forward);
        if (!MouseLock.MouseFlight && Gui.Button(new Rect(left, top + row * 5f + 14f * s, column, 30f * s), MouseFlightLabel, button))
            MouseLock.MouseFlight = true;
    }

    static string SpeedText(float metresPerSecond) => VehicleSettings.Global.SpeedInKnots
        ? speedKnotsText.For(metresPerSecond * KnotsPerMetrePerSecond)
        : speedKmhText.For(metresPerSecond * KmhPerMetrePerSecond);

    void DrawCue(LandingCue cue, Vector3 position, Vector3 forward)
    {
        float distance = cue.DistanceTo(position);
        if (distance > CueRange || distance < -200f) return;
        if (Vector3.Dot(Vector3.Normalize(forward with { Y = 0f }), cue.Direction) < 0.35f) return;

        float s = scale, size = 180f * s;
        float x = (20f + ColumnWidth + 12f) * s, y = columnTop;
        Gui.Box(new Rect(x, y, size, size + 64f * s), "", panel);
        Gui.Label(new Rect(x, y + 4f * s, size, 26f * s), runwayText, label);
        Gui.Label(new Rect(x, y + 28f * s, size, 24f * s), distanceText.For(distance), small);

        // The dial: the centre marks where the plane is; the needles, where the line and the path are.
        float dial = size - 24f * s, cx = x + size * 0.5f, cy = y + 60f * s + dial * 0.5f, half = dial * 0.5f;
        Gui.Box(new Rect(cx - half, cy - 1f * s, dial, 2f * s), "", mark);
        Gui.Box(new Rect(cx - 1f * s, cy - half, 2f * s, dial), "", mark);
        float across = -Math.Clamp(cue.OffCentre(position) / CentreScale, -1f, 1f) * half;
        float below = Math.Clamp(cue.AboveGlidePath(position) / GlideScale, -1f, 1f) * half;
        Gui.Box(new Rect(cx + across - 2.5f * s, cy - half, 5f * s, dial), "", needle);
        Gui.Box(new Rect(cx - half, cy + below - 2.5f * s, dial, 5f * s), "", needle);
    }

    /// <summary>
    /// Keeps the column inside a band of the left edge, in screen pixels from the top, where the
    /// level's own widgets above and below it have moved: it starts no higher than the band's top
    /// and shrinks, if it must, to end above its bottom.
    /// </summary>
    public void FitBand(float top, float bottom)
    {
        bandTop = top;
        bandBottom = bottom;
        laidOutWidth = -1;
    }

    // The layout is made for a 720-pixel-high window and sized as the level's canvases are, so it
    // keeps its place between their buttons in any window and at the player's HUD size; within
    // the band when one is set.
    void LayOut()
    {
        int w = Screen.Width, h = Screen.Height;
        if (w == laidOutWidth && h == laidOutHeight && settings?.HudSize.Value == laidOutSize) return;
        (laidOutWidth, laidOutHeight, laidOutSize) = (w, h, settings?.HudSize.Value ?? 100);
        scale = HudScale.PixelsPerUnit(settings, w, h) * (1080f / 720f);
        columnTop = ColumnTop * scale;
        if (bandBottom > bandTop)
        {
            columnTop = MathF.Max(columnTop, bandTop);
            scale = MathF.Min(scale, (bandBottom - columnTop) / ColumnHeight);
        }
        label.FontSize = (int)MathF.Round(20f * scale);
        small.FontSize = (int)MathF.Round(16f * scale);
        button.FontSize = (int)MathF.Round(14f * scale);
    }

    static int Heading(Vector3 forward)
    {
        int heading = (int)MathF.Round(VectorMath.HeadingOf(forward));
        return heading < 0 ? heading + 360 : heading % 360;
    }
}
