using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// The glow sprites one frame draws, independent of the drawing backend: every enabled
/// <see cref="GlowPoints"/> point (lamps only while the scene's local lights shine, strobes only
/// during their flashes) and <see cref="GlowStreak"/> the camera sees, as quads facing
/// it, sized in pixels for a screen of the given height. Glows shine through the scene's fog
/// better than surfaces do (lights are seen farther than what they stand on). Kept and rebuilt
/// every frame; once its array has grown to the scene it allocates nothing.
/// </summary>
public sealed class GlowList
{
    /// <summary>The share of the fog's density that dims a glow.</summary>
    public const float FogShare = 0.3f;

    /// <summary>How much of a streak's light is left at its tail.</summary>
    public const float TailShare = 0.2f;

    GlowQuad[] quads = new GlowQuad[64];
    int count;

    /// <summary>The quads to draw this frame.</summary>
    public ReadOnlySpan<GlowQuad> Quads => quads.AsSpan(0, count);

    public int Count => count;

    /// <summary>Gathers what the camera sees of the scene's glows, for a screen of the given aspect and height in pixels.</summary>
    public void Build(Scene scene, Camera camera, float aspect, int screenHeight)
    {
        count = 0;
        var registry = GlowRegistry.Of(scene);
        if (registry.Points.Count == 0 && registry.Streaks.Count == 0) return;
        var settings = RenderSettings.Of(scene);
        var view = new View(camera, aspect, screenHeight, settings);
        var points = registry.Points;
        for (int i = 0; i < points.Count; i++)
        {
            var glow = points[i];
            if (glow.WithLocalLights && !settings.LocalLights) continue;
            AddPoints(glow, BlinkLight(glow), in view);
        }
        var streaks = registry.Streaks;
        for (int i = 0; i < streaks.Count; i++) AddStreak(streaks[i], in view);
    }

    /// <summary>What a frame's glows need of the camera.</summary>
    readonly struct View
    {
        public readonly Frustum Frustum;
        public readonly Vector3 Eye, Forward, Right, Up;
        public readonly float Near, PixelAtUnitDepth, Fog;

        public View(Camera camera, float aspect, int screenHeight, RenderSettings settings)
        {
            var t = camera.Transform;
            Frustum = camera.GetFrustum(aspect);
            Eye = t.Position;
            Forward = t.Forward;
            Right = t.Right;
            Up = t.Up;
            Near = camera.Near;
            // The world size of one pixel at depth 1: the view's height there over the screen's pixels.
            PixelAtUnitDepth = 2f * MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * 0.5f * ScalarMath.Deg2Rad) / Math.Max(1, screenHeight);
            Fog = settings.FogEnabled ? Math.Max(0f, settings.FogDensity) * FogShare : 0f;
        }

        public float Depth(Vector3 p) => Vector3.Dot(p - Eye, Forward);

        /// <summary>How much of a glow's light is left through the fog at a point.</summary>
        public float FogLeft(Vector3 p)
        {
            float d = Vector3.Distance(p, Eye) * Fog;
            return MathF.Exp(-d * d);
        }
    }

    /// <summary>A blinking glow's share of its light now: 1 during a flash, 0 between flashes; 1 for a steady glow.</summary>
    static float BlinkLight(GlowPoints glow)
    {
        if (glow.BlinkPeriod <= 0f) return 1f;
        // Each glow object flashes at its own moment of the period (drawing only: nothing the game plays depends on it).
        float phase = (RuntimeHelpers.GetHashCode(glow) & 1023) / 1024f;
        float at = Time.GameTime / glow.BlinkPeriod + phase;
        return (at - MathF.Floor(at)) * glow.BlinkPeriod < glow.FlashTime ? 1f : 0f;
    }

    void AddPoints(GlowPoints glow, float blink, in View view)
    {
        float brightness = glow.Brightness * blink;
        if (brightness <= 0f || glow.Points.Length == 0) return;
        var world = glow.Transform.LocalToWorldMatrix;
        for (int i = 0; i < glow.Points.Length; i++)
        {
            var at = Vector3.Transform(glow.Points[i], world);
            float depth = view.Depth(at);
            if (depth <= view.Near) continue;
            float pixel = view.PixelAtUnitDepth * depth;
            float radius = 0.5f * Math.Clamp(glow.Size / pixel, glow.MinPixels, Math.Max(glow.MinPixels, glow.MaxPixels)) * pixel;
            if (!view.Frustum.Intersects(new Bounds(at, new Vector3(radius)))) continue;
            AddDisc(at, radius, Light(glow.ColorOf(i), glow.Cover, brightness * view.FogLeft(at)), in view);
        }
    }

    void AddStreak(GlowStreak streak, in View view)
    {
        var t = streak.Transform;
        Vector3 head = t.Position;
        float length = MathF.Min(Math.Max(0f, streak.Length), Vector3.Distance(head, streak.Origin));
        Vector3 tail = head - t.Forward * length;
        float headDepth = view.Depth(head), tailDepth = view.Depth(tail);
        if (headDepth <= view.Near && tailDepth <= view.Near) return;
        // The part behind the near plane is cut off, where the eye would see it from behind.
        if (tailDepth < view.Near) tail = Vector3.Lerp(head, tail, (headDepth - view.Near) / (headDepth - tailDepth));
        else if (headDepth < view.Near) head = Vector3.Lerp(tail, head, (tailDepth - view.Near) / (tailDepth - headDepth));
        var box = Bounds.FromMinMax(Vector3.Min(head, tail), Vector3.Max(head, tail));
        if (!view.Frustum.Intersects(in box)) return;
        var colour = Light(streak.Color, streak.Cover, view.FogLeft(head));
        float headPixel = view.PixelAtUnitDepth * MathF.Max(view.Depth(head), view.Near);
        if (streak.HeadPixels > 0f && view.Depth(head) > view.Near) AddDisc(head, 0.5f * streak.HeadPixels * headPixel, colour, in view);

        // The ribbon lies across the line as the eye sees it; seen end-on it has no width to show.
        Vector3 across = Vector3.Cross(head - tail, view.Eye - (head + tail) * 0.5f);
        float acrossLength = across.Length();
        if (acrossLength < 1e-6f) return;
        across /= acrossLength;
        float tailPixel = view.PixelAtUnitDepth * MathF.Max(view.Depth(tail), view.Near);
        Vector3 headHalf = across * (0.5f * streak.WidthPixels * headPixel), tailHalf = across * (0.5f * streak.WidthPixels * tailPixel);
        Add(new GlowQuad(head - headHalf, head + headHalf, tail + tailHalf, tail - tailHalf, colour, colour * TailShare, Streak: true));
    }

    /// <summary>A glow's colour as a quad carries it: the light it adds (its colour times its opacity and the strength) and how much it covers.</summary>
    static Color Light(Color colour, float cover, float strength)
    {
        float k = Math.Max(0f, colour.A * strength);
        return new Color(colour.R * k, colour.G * k, colour.B * k, Math.Clamp(cover * k, 0f, 1f));
    }

    /// <summary>A round glow facing the camera, pulled toward the eye by its radius so the ground it stands on does not cut it in half.</summary>
    void AddDisc(Vector3 at, float radius, Color colour, in View view)
    {
        if (colour.R + colour.G + colour.B + colour.A <= 0f) return;
        Vector3 toEye = view.Eye - at;
        float distance = toEye.Length();
        if (distance > 1e-4f)
        {
            float depth = view.Depth(at);
            at += toEye * (MathF.Min(radius, distance * 0.5f) / distance);
            // Nearer, the same size would look bigger: shrink it to keep its size on screen.
            radius *= view.Depth(at) / depth;
        }
        Vector3 r = view.Right * radius, u = view.Up * radius;
        Add(new GlowQuad(at - r + u, at + r + u, at + r - u, at - r - u, colour, colour, Streak: false));
    }

    void Add(in GlowQuad quad)
    {
        // Grows by doubling and keeps its array, so a steady scene stops allocating after a few frames.
        if (count == quads.Length) Array.Resize(ref quads, count * 2);
        quads[count++] = quad;
    }
}
