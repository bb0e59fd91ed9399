using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Ui;

namespace BrennicKit;

/// <summary>
/// On the player's plane: a heading-up radar disc in the lower left (or where the level's layout puts it, <see cref="FitBand"/>) showing every listed target
/// within <see cref="Range"/> as a blip of its tag's colour, and at the screen's edge an arrow toward
/// each of the nearest <see cref="MaxArrows"/> targets of the first tag that the camera cannot see
/// (off screen or behind), up to <see cref="ArrowRange"/> away. Targets come from the scene's target
/// finder, so nothing here searches the scene; the GUI pass allocates nothing.
/// </summary>
public sealed class CombatRadar : Component
{
    /// <summary>Tags shown, in drawing order; the first one also gets the edge arrows.</summary>
    public string[] TargetTag = Array.Empty<string>();
    /// <summary>The blip colour of each tag (same index).</summary>
    public Color[] TagColour = Array.Empty<Color>();
    /// <summary>World distance at the disc's rim.</summary>
    public float Range = 1500f;
    /// <summary>Targets farther than this get no edge arrow.</summary>
    public float ArrowRange = 1200f;
    /// <summary>Most edge arrows drawn at once: the nearest targets get them.</summary>
    public int MaxArrows = 6;
    /// <summary>The disc, the blip, the player's own arrow at the centre, and the eight edge arrows (every 45° from right, counter-clockwise).</summary>
    public Texture2D? Disc, Blip, Own;
    public Texture2D[] EdgeArrows = Array.Empty<Texture2D>();
    /// <summary>Size of the disc on screen, pixels, and its distance from the side and bottom edges.</summary>
    public int DiscSize = 160, Margin = 20, BottomMargin = 70;
    /// <summary>How far in from the screen's sides and bottom the arrows sit, and from its top (below the score and armour), pixels.</summary>
    public float EdgeInset = 36f, TopInset = 110f;
    public bool Show = true;

    // The nearest targets off screen this pass, nearest first, in fixed room.
    Vector3[] arrowTargets = Array.Empty<Vector3>();
    float[] arrowDistances = Array.Empty<float>();
    int arrowCount;
    // The band of the right edge the disc must keep to, screen pixels from the top (none: the lower left corner), and its size there.
    float bandTop, bandBottom, bandSize;

    /// <summary>
    /// Puts the disc at the right edge in a band between the level's widgets above and below it, in
    /// screen pixels from the top: at the band's top, <paramref name="size"/> pixels across (sized as
    /// the level's controls are), smaller if the band is.
    /// </summary>
    public void FitBand(float top, float bottom, float size)
    {
        bandTop = top;
        bandBottom = bottom;
        bandSize = size;
    }

    protected override void OnGui()
    {
        if (!Show || Brennic.AIPool == null) return;
        float size = DiscSize, cx = Margin + size / 2, cy = Screen.Height - BottomMargin - size / 2;
        if (bandBottom > bandTop)
        {
            size = MathF.Min(bandSize, bandBottom - bandTop);
            cx = Screen.Width - Margin - size / 2;
            cy = bandTop + size / 2;
        }
        float radius = size * 0.5f;
        Gui.Color = Color.White;
        if (Disc is not null) Gui.DrawTexture(new Rect(cx - radius, cy - radius, size, size), Disc);
        if (Own is not null) Gui.DrawTexture(new Rect(cx - Own.Width / 2, cy - Own.Height / 2, Own.Width, Own.Height), Own);

        Vector3 position = Transform.Position;
        // The disc turns with the plane's heading: its up is the nose flattened onto the ground.
        Vector3 ahead = Flat(Transform.Forward);
        Vector3 right = new(ahead.Z, 0f, -ahead.X);
        var camera = Camera.Current;
        if (arrowTargets.Length != MaxArrows)
        {
            arrowTargets = new Vector3[Math.Max(MaxArrows, 0)];
            arrowDistances = new float[arrowTargets.Length];
        }
        arrowCount = 0;
        for (int k = 0; k < TargetTag.Length; k++)
        {
            var list = Brennic.AIPool.FindTargets(TargetTag[k]);
            if (list is null) continue;
            Gui.Color = k < TagColour.Length ? TagColour[k] : Color.White;
            for (int i = 0; i < list.Count; i++)
            {
                var target = list[i];
                if (target == null || !target.ActiveInHierarchy || target == GameObject) continue;
                Vector3 offset = target.Transform.Position - position;
                DrawBlip(cx, cy, radius, Vector3.Dot(offset, right), Vector3.Dot(offset, ahead));
                if (k == 0 && camera != null && !InView(camera, target.Transform.Position)) KeepIfNear(target.Transform.Position, offset.Length());
            }
        }
        Gui.Color = ArrowColour;
        if (camera != null)
            for (int i = 0; i < arrowCount; i++) DrawEdgeArrow(camera, arrowTargets[i]);
        Gui.Color = Color.White;
    }

    // The arrows take the colour of the first tag.
    Color ArrowColour => TagColour.Length > 0 ? TagColour[0] : Color.White;

    // Keeps the target among the nearest ones in range, in order of distance.
    void KeepIfNear(Vector3 position, float distance)
    {
        if (distance >= ArrowRange || arrowTargets.Length == 0) return;
        if (arrowCount == arrowTargets.Length && distance >= arrowDistances[arrowCount - 1]) return;
        int at = Math.Min(arrowCount, arrowTargets.Length - 1);
        while (at > 0 && arrowDistances[at - 1] > distance)
        {
            arrowTargets[at] = arrowTargets[at - 1];
            arrowDistances[at] = arrowDistances[at - 1];
            at--;
        }
        arrowTargets[at] = position;
        arrowDistances[at] = distance;
        if (arrowCount < arrowTargets.Length) arrowCount++;
    }

    void DrawBlip(float cx, float cy, float radius, float across, float along)
    {
        if (Blip is null) return;
        float scale = radius / Range;
        float x = across * scale, y = along * scale;
        if (x * x + y * y > radius * radius) return;
        Gui.DrawTexture(new Rect(cx + x - Blip.Width / 2, cy - y - Blip.Height / 2, Blip.Width, Blip.Height), Blip);
    }

    // On screen and in front of the camera: the indicator's marks show it, so it needs no arrow.
    static bool InView(Camera camera, Vector3 target)
    {
        Vector3 screen = camera.WorldToScreenPoint(target);
        return screen.Z > 0f && screen.X >= 0f && screen.X <= Screen.Width && screen.Y >= 0f && screen.Y <= Screen.Height;
    }

    void DrawEdgeArrow(Camera camera, Vector3 target)
    {
        if (EdgeArrows.Length < 8) return;
        Vector3 screen = camera.WorldToScreenPoint(target);
        float w = Screen.Width, h = Screen.Height;
        // GUI pixels: x from the left, y from the top.
        float x = screen.X, y = h - screen.Y;
        bool inFront = screen.Z > 0f;
        float dx = x - w * 0.5f, dy = y - h * 0.5f;
        // Behind the camera the projection mirrors through the centre: turn it back.
        if (!inFront) { dx = -dx; dy = -dy; }
        if (dx == 0f && dy == 0f) dy = h;
        float halfW = w * 0.5f - EdgeInset, halfH = h * 0.5f - (dy < 0f ? TopInset : EdgeInset);
        float t = MathF.Min(halfW / MathF.Max(MathF.Abs(dx), 1e-3f), halfH / MathF.Max(MathF.Abs(dy), 1e-3f));
        float ax = w * 0.5f + dx * t, ay = h * 0.5f + dy * t;
        // Nearest of the eight drawn directions, counter-clockwise from right with y up.
        float angle = MathF.Atan2(-dy, dx);
        int octant = ((int)MathF.Round(angle / (MathF.PI / 4f)) % 8 + 8) % 8;
        var arrow = EdgeArrows[octant];
        Gui.DrawTexture(new Rect(ax - arrow.Width / 2, ay - arrow.Height / 2, arrow.Width, arrow.Height), arrow);
    }

    static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        float length = flat.Length();
        return length < 1e-4f ? Vector3.UnitZ : flat / length;
    }
}
