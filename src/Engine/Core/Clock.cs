namespace Engine.Core;

/// <summary>
/// A world's clocks. Game time runs with the time scale; physics time follows it in fixed steps.
/// Kept in double so that long sessions of 1/60 s frames do not drift against 0.02 s steps.
/// </summary>
public sealed class Clock
{
    /// <summary>The longest real frame the loop accepts; a stall longer than this is not made up.</summary>
    public const float MaxFrameSeconds = 0.1f;

    float timeScale = 1f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value >= 0f && float.IsFinite(value) ? value : 0f;
    }

    /// <summary>The fixed length of a physics step, h.</summary>
    public float FixedStep { get; set; } = 0.02f;

    public double GameTime { get; internal set; }
    public double PhysicsTime { get; internal set; }
    public double RealTime { get; internal set; }
    public float FrameDelta { get; internal set; }
    public float UnscaledFrameDelta { get; internal set; }
    public int FrameCount { get; internal set; }
    public bool InPhysicsStep { get; internal set; }

    internal void BeginFrame(double realSeconds)
    {
        float real = (float)Math.Clamp(realSeconds, 0.0, MaxFrameSeconds);
        UnscaledFrameDelta = real;
        FrameDelta = real * timeScale;
        GameTime += FrameDelta;
        RealTime += real;
        FrameCount++;
    }

    /// <summary>True once game time has reached the given moment; a tiny tolerance keeps rounding from making a step or a wait a frame late.</summary>
    internal bool IsDue(double due) => due <= GameTime + 1e-9;

    /// <summary>True while a whole physics step is due.</summary>
    internal bool PhysicsStepDue => IsDue(PhysicsTime + FixedStep);
}
