using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Ui;

namespace Game.Menu;

/// <summary>The menu's animations, each a clip written as code (shared; poses allocate nothing).</summary>
public static class MenuClips
{
    /// <summary>Turns the object about its up axis once every so many seconds: the turntable.</summary>
    public static AnimationClip Spin(float secondsPerTurn) =>
        new("Spin", secondsPerTurn, loop: true, (go, t) => go.Transform.LocalRotation = RotationMath.Euler(0f, 360f * t / secondsPerTurn, 0f));

    /// <summary>Fades a canvas group in with an ease-out: a pop-up arriving.</summary>
    public static AnimationClip FadeIn(float seconds) =>
        new("FadeIn", seconds, loop: false, (go, t) => SetAlpha(go, 1f - Square(1f - t / seconds)));

    /// <summary>Fades a canvas group out: a screen leaving.</summary>
    public static AnimationClip FadeOut(float seconds) =>
        new("FadeOut", seconds, loop: false, (go, t) => SetAlpha(go, 1f - t / seconds));

    /// <summary>Breathes a canvas group's opacity between 0.45 and 1: a prompt asking to be pressed.</summary>
    public static AnimationClip Pulse(float period) =>
        new("Pulse", period, loop: true, (go, t) => SetAlpha(go, 0.725f + 0.275f * MathF.Cos(2f * MathF.PI * t / period)));

    /// <summary>Sweeps a radial filled image round and empties it again: a busy spinner.</summary>
    public static AnimationClip Sweep(float period) =>
        new("Sweep", period, loop: true, (go, t) =>
        {
            if (go.GetComponent<Image>() is { } image) image.FillAmount = MathF.Abs(1f - 2f * t / period);
        });

    /// <summary>Moves the object along a straight line in so many seconds, facing the way it goes, then holds: a plane taxiing by.</summary>
    public static AnimationClip Drive(Vector3 from, Vector3 to, float seconds)
    {
        var heading = RotationMath.LookRotation(to - from);
        return new("Drive", seconds, loop: false, (go, t) =>
        {
            go.Transform.Position = VectorMath.Lerp(from, to, t / seconds);
            go.Transform.Rotation = heading;
        });
    }

    /// <summary>A controller that plays one clip from the moment its animator is enabled.</summary>
    public static AnimatorController Playing(AnimationClip clip) => new AnimatorController(clip.Name).State(clip.Name, clip);

    static float Square(float x) => x * x;

    static void SetAlpha(GameObject go, float alpha)
    {
        if (go.GetComponent<CanvasGroup>() is { } group) group.Alpha = alpha;
    }
}
