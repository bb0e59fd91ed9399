using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Art;

/// <summary>
/// The animations of the service shows, written as code: the sprinklers bob, the washers sway,
/// the brushes spin as they pass over the plane, the water pulses, the tyre changers and the
/// stand move through their steps, a coin's fireworks burst. Every clip poses the animated
/// object's first child (its moving part, held by a pivot that keeps the rest pose), so one clip
/// serves pieces standing anywhere. Controllers are made once and shared.
/// </summary>
public static class ShowClips
{
    /// <summary>The tyre changers' steps, in show order.</summary>
    public const string Change1 = "Changebool1", Change2 = "Changebool2", Change3 = "Changebool3";

    /// <summary>The stand's last step: it lowers the plane.</summary>
    public const string StandDone = "TireChange";

    /// <summary>The sprinkler set: a quick bob while the water runs.</summary>
    public static AnimatorController Sprinklers => Looping("sprinklers", Bob(0.12f, 0.45f));

    /// <summary>A washer arm: a slow sway about its post, its water curtain with it.</summary>
    public static AnimatorController Washer => Looping("washer", Sway(Vector3.UnitY, 28f, 2.6f));

    /// <summary>A side brush: spinning about its upright axis while it runs the plane's length and back.</summary>
    public static AnimatorController SideBrush => Looping("side-brush", Pass(Vector3.UnitY, 400f, new Vector3(0f, 0f, 5f), 3.5f));

    /// <summary>The top brush: spinning about its cross axis while it runs the plane's length and back.</summary>
    public static AnimatorController TopBrush => Looping("top-brush", Pass(Vector3.UnitX, 400f, new Vector3(0f, 0f, 5f), 3.5f));

    /// <summary>Falling water: a sheet that breathes, so it reads as running water rather than glass.</summary>
    public static AnimatorController Water => Looping("water", Pulse(0.08f, 0.3f));

    /// <summary>A tyre changer: ready; its arm in to the wheel (1); working, rocking (2); back out (3).</summary>
    public static AnimatorController Changer => ArtCache.Get("clip:changer", () => new AnimatorController("changer")
        .State("Ready", Hold("changer-ready"))
        .State("Mount", Slide("changer-mount", Vector3.Zero, new Vector3(0f, 0f, 1.2f), 1.5f))
        .State("Work", Rock("changer-work", new Vector3(0f, 0f, 1.2f), 6f, 0.8f))
        .State("Done", Slide("changer-done", new Vector3(0f, 0f, 1.2f), Vector3.Zero, 1.5f))
        .Bool(Change1).Bool(Change2).Bool(Change3)
        .When("Ready", "Mount", Change1, true)
        .When("Mount", "Work", Change2, true)
        .When("Work", "Done", Change3, true));

    /// <summary>The stand: it lifts the plane when it starts and lowers it at the end.</summary>
    public static AnimatorController Stand => ArtCache.Get("clip:stand", () => new AnimatorController("stand")
        .State("Lift", Slide("stand-lift", Vector3.Zero, new Vector3(0f, 0.5f, 0f), 2f))
        .State("Lower", Slide("stand-lower", new Vector3(0f, 0.5f, 0f), Vector3.Zero, 2f))
        .Bool(StandDone)
        .When("Lift", "Lower", StandDone, true));

    /// <summary>A coin's fireworks: sparks flying out and turning, then holding.</summary>
    public static AnimatorController Burst => ArtCache.Get("clip:burst", () => new AnimatorController("burst")
        .State("Burst", new AnimationClip("burst", 0.7f, false, static (go, t) =>
        {
            var part = Part(go);
            if (part is null) return;
            float k = t / 0.7f;
            part.LocalScale = new Vector3(0.3f + 2.7f * MathF.Sqrt(k));
            part.LocalRotation = RotationMath.Euler(0f, 240f * t, 90f * t);
        })));

    /// <summary>
    /// Puts a piece on a pivot for its animations: an empty object named <paramref name="name"/> takes
    /// the piece's place and pose, the piece hangs below it untouched, and the pivot gets an
    /// animator with the controller, off until a show switches it on.
    /// </summary>
    public static GameObject Pivot(GameObject piece, string name, AnimatorController controller, bool playing = false)
    {
        var pivot = new GameObject(name);
        var t = piece.Transform;
        pivot.Transform.SetParent(t.Parent, worldPositionStays: false);
        pivot.Transform.SetLocalPositionAndRotation(t.LocalPosition, t.LocalRotation);
        t.SetParent(pivot.Transform, worldPositionStays: false);
        t.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        var animator = pivot.AddComponent<Animator>();
        animator.Controller = controller;
        animator.Enabled = playing;
        return pivot;
    }

    static Transform? Part(GameObject go) => go.Transform.ChildCount > 0 ? go.Transform.GetChild(0) : null;

    static AnimatorController Looping(string name, AnimationClip clip) =>
        ArtCache.Get("clip:" + name, () => new AnimatorController(name).State("Run", clip));

    static AnimationClip Hold(string name) => new(name, 1f, false, static (go, t) => { });

    static AnimationClip Bob(float height, float period) => new("bob", period, true, (go, t) =>
    {
        if (Part(go) is { } part) part.LocalPosition = new Vector3(0f, height * MathF.Sin(t / period * MathF.Tau), 0f);
    });

    static AnimationClip Sway(Vector3 axis, float degrees, float period) => new("sway", period, true, (go, t) =>
    {
        if (Part(go) is { } part) part.LocalRotation = RotationMath.AngleAxis(degrees * MathF.Sin(t / period * MathF.Tau), axis);
    });

    static AnimationClip Pass(Vector3 axis, float degreesPerSecond, Vector3 reach, float period) => new("pass", period, true, (go, t) =>
    {
        if (Part(go) is not { } part) return;
        part.LocalRotation = RotationMath.AngleAxis(degreesPerSecond * t, axis);
        part.LocalPosition = reach * MathF.Sin(t / period * MathF.Tau);
    });

    static AnimationClip Pulse(float amount, float period) => new("pulse", period, true, (go, t) =>
    {
        if (Part(go) is { } part) part.LocalScale = new Vector3(1f + amount * 0.5f * MathF.Sin(t / period * MathF.Tau), 1f + amount * MathF.Sin(t / period * MathF.Tau + 1.3f), 1f);
    });

    /// <summary>From one place to another over the given seconds, easing in and out, then holding.</summary>
    static AnimationClip Slide(string name, Vector3 from, Vector3 to, float seconds) => new(name, seconds, false, (go, t) =>
    {
        if (Part(go) is not { } part) return;
        float k = Math.Clamp(t / seconds, 0f, 1f);
        part.LocalPosition = Vector3.Lerp(from, to, k * k * (3f - 2f * k));
        part.LocalRotation = Quaternion.Identity;
    });

    /// <summary>Held at a place, rocking a few degrees about up.</summary>
    static AnimationClip Rock(string name, Vector3 at, float degrees, float period) => new(name, period, true, (go, t) =>
    {
        if (Part(go) is not { } part) return;
        part.LocalPosition = at;
        part.LocalRotation = RotationMath.AngleAxis(degrees * MathF.Sin(t / period * MathF.Tau), Vector3.UnitY);
    });
}
