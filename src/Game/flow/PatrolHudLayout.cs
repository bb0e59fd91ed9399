using System.Numerics;
using BrennicKit;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Ui;

namespace Game.Flow;

/// <summary>
/// In a level with an air battle the combat display draws its kills and score, armour, help line
/// and weapon at fixed screen pixels in the window's corners (<see cref="GameUI.RowsCorner"/> and
/// the others), which do not grow with the window as the level's canvases do. This lays the
/// level's HUD and flight controls out round them whenever the window or a canvas's scale changes,
/// each group moved as one from where it was built, by what the corner box takes and no more:
/// <list type="bullet">
/// <item>the top row's buttons (pause, help, controls) go on along the top edge right of the kills
/// and score; the clock stays centred unless they would reach it, then sits right after them;</item>
/// <item>the level's title and next-step lines go down below the kills and score;</item>
/// <item>the top right group (the weather buttons, the engine button beside them, its hint) goes
/// down below the armour;</item>
/// <item>the on-screen controls' lower left and lower right groups (the flight controls', and
/// after a hand-over to the ground each steering set and the pedals) rise clear of the help
/// line and of the weapon's icon and ammunition;</item>
/// <item>what is left of each side edge goes to an instrument: the flight instruments take the
/// band of the left edge between the lines above and the thrust buttons below
/// (<see cref="FlightHud.FitBand"/>), the radar the band of the right edge between the top right
/// group and the stick (<see cref="CombatRadar.FitBand"/>).</item>
/// </list>
/// Along the top the buttons move sideways while the lines move down because the left edge below
/// them holds the instruments: lowering the buttons too would leave them too little room at 16:9.
/// </summary>
public sealed class PatrolHudLayout : Component
{
    public RectTransform[] TopRow = [], Centre = [], Lines = [], TopRight = [], LowerLeft = [], LowerRight = [];
    /// <summary>The ground controls' groups: in the lower left each steering set's own (only one shows), in the lower right the pedals.</summary>
    public RectTransform[][] GroundLeft = [];
    public RectTransform[] GroundRight = [];
    /// <summary>The flying planes' instruments and radars.</summary>
    public FlightHud[] Instruments = [];
    public CombatRadar[] Radars = [];

    /// <summary>Screen pixels kept between a corner box and the widgets beside it.</summary>
    public const float Gap = 8f;

    /// <summary>The radar's size in the flight controls' reference pixels: two thirds of the stick under it.</summary>
    const float RadarSize = 240f;

    RectTransform[][] groups = [];
    Vector2[][] built = [];
    float[] laidOutScales = [];
    int laidOutWidth, laidOutHeight;

    protected override void Start()
    {
        groups = [TopRow, Centre, Lines, TopRight, LowerLeft, LowerRight, GroundRight, .. GroundLeft];
        built = new Vector2[groups.Length][];
        for (int g = 0; g < groups.Length; g++)
        {
            built[g] = new Vector2[groups[g].Length];
            for (int i = 0; i < groups[g].Length; i++) built[g][i] = groups[g][i].AnchoredPosition;
        }
        laidOutScales = new float[groups.Length];
        LayOut();
    }

    protected override void Update() => LayOut();

    void LayOut()
    {
        int w = Screen.Width, h = Screen.Height;
        if (!Changed(w, h)) return;
        for (int g = 0; g < groups.Length; g++) Restore(g);

        var rows = GameUI.RowsCorner;
        var topRow = Bounds(TopRow, w, h);
        float right = Overlap(rows.XMax, topRow.X);
        Move(TopRow, right, 0f, w, h);
        var centre = Bounds(Centre, w, h);
        Move(Centre, Overlap(topRow.XMax + right, centre.X), 0f, w, h);
        var lines = Bounds(Lines, w, h);
        float down = Overlap(rows.YMax, lines.Y);
        Move(Lines, 0f, down, w, h);
        var topRight = Bounds(TopRight, w, h);
        float lowered = Overlap(GameUI.ArmorCorner(w).YMax, topRight.Y);
        Move(TopRight, 0f, lowered, w, h);

        var help = GameUI.HelpCorner(h);
        var weapon = GameUI.WeaponCorner(w, h);
        float lowerLeftTop = RaiseAbove(LowerLeft, help, w, h), lowerRightTop = RaiseAbove(LowerRight, weapon, w, h);
        foreach (var group in GroundLeft) RaiseAbove(group, help, w, h);
        RaiseAbove(GroundRight, weapon, w, h);

        foreach (var instruments in Instruments) instruments.FitBand(lines.YMax + down + Gap, lowerLeftTop - Gap);
        float radarSize = RadarSize * ScaleOf(LowerRight, w, h);
        foreach (var radar in Radars) radar.FitBand(topRight.YMax + lowered + Gap, lowerRightTop - Gap, radarSize);
    }

    // Raises a lower group a gap above a corner box it would reach into; its top edge where it ends up.
    static float RaiseAbove(RectTransform[] group, Rect corner, int w, int h)
    {
        var bounds = Bounds(group, w, h);
        float up = Overlap(bounds.YMax, corner.Y);
        Move(group, 0f, -up, w, h);
        return bounds.Y - up;
    }

    /// <summary>How far a box ending at <paramref name="end"/> reaches into the gap before a box starting at <paramref name="start"/>: how far one of them must move (0 when they are clear).</summary>
    static float Overlap(float end, float start) => MathF.Max(0f, end + Gap - start);

    void Restore(int g)
    {
        for (int i = 0; i < groups[g].Length; i++) groups[g][i].AnchoredPosition = built[g][i];
    }

    static void Move(RectTransform[] group, float dx, float dy, int w, int h)
    {
        if (group.Length == 0 || (dx == 0f && dy == 0f)) return;
        float scale = ScaleOf(group, w, h);
        if (scale <= 0f) return;
        var by = new Vector2(dx, dy) / scale;
        foreach (var widget in group) widget.AnchoredPosition += by;
    }

    static Rect Bounds(RectTransform[] group, int w, int h)
    {
        if (group.Length == 0) return default;
        var box = group[0].GetScreenRect(w, h);
        float x0 = box.X, y0 = box.Y, x1 = box.XMax, y1 = box.YMax;
        for (int i = 1; i < group.Length; i++)
        {
            box = group[i].GetScreenRect(w, h);
            x0 = MathF.Min(x0, box.X);
            y0 = MathF.Min(y0, box.Y);
            x1 = MathF.Max(x1, box.XMax);
            y1 = MathF.Max(y1, box.YMax);
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    static float ScaleOf(RectTransform[] group, int w, int h) =>
        group.Length > 0 ? RectTransform.CanvasScaleOf(group[0].Transform, w, h) : 1f;

    // A new window size, or a canvas's new scale (the player's HUD size), since the last layout.
    bool Changed(int w, int h)
    {
        bool changed = w != laidOutWidth || h != laidOutHeight;
        laidOutWidth = w;
        laidOutHeight = h;
        for (int g = 0; g < groups.Length; g++)
        {
            float scale = ScaleOf(groups[g], w, h);
            if (scale != laidOutScales[g]) changed = true;
            laidOutScales[g] = scale;
        }
        return changed;
    }
}
