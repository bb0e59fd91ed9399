using System.Numerics;
using Engine.Core;

namespace Game.Kits.Weapons;

/// <summary>
/// One piece of a <see cref="PooledEffect"/> (a fireball, a smoke ball, a spark streak) that swells and
/// shrinks over its own window of the effect's time: from <see cref="From"/> it grows from
/// <see cref="StartSize"/> to <see cref="PeakSize"/> by <see cref="PeakAt"/>, then to <see cref="EndSize"/>
/// at <see cref="Until"/>; outside its window it is not drawn. It can also fly off from the effect's
/// centre along its own forward axis (debris, sparks).
/// </summary>
public sealed class EffectPart : Component
{
    /// <summary>Seconds into the effect when the piece appears.</summary>
    public float From;

    /// <summary>Seconds into the effect when it is at its largest.</summary>
    public float PeakAt = 0.1f;

    /// <summary>Seconds into the effect when it is gone.</summary>
    public float Until = 0.5f;

    public float StartSize = 0.2f;
    public float PeakSize = 1f;
    public float EndSize;

    /// <summary>Units a second the piece moves out along its local forward axis from where it was placed.</summary>
    public float Outward;

    Vector3 home;
    bool homeKnown;

    internal void ShowAt(float age)
    {
        if (!homeKnown)
        {
            home = Transform.LocalPosition;
            homeKnown = true;
        }
        float size;
        if (age < From || age >= Until) size = 0f;
        else if (age < PeakAt) size = Mix(StartSize, PeakSize, (age - From) / MathF.Max(PeakAt - From, 1e-4f));
        else size = Mix(PeakSize, EndSize, (age - PeakAt) / MathF.Max(Until - PeakAt, 1e-4f));
        Transform.LocalScale = new Vector3(size);
        if (Outward != 0f) Transform.LocalPosition = home + Vector3.Transform(Vector3.UnitZ, Transform.LocalRotation) * (Outward * MathF.Max(age - From, 0f));
    }

    // Eased, so pieces pop out fast and settle slowly.
    static float Mix(float a, float b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        t = 1f - (1f - t) * (1f - t);
        return a + (b - a) * t;
    }
}
