namespace Engine.Core;

/// <summary>The current world's time, as game code reads it.</summary>
public static class Time
{
    static Clock Clock => World.Current.Clock;

    /// <summary>Scaled time since the previous frame; inside a physics step, the step length h.</summary>
    public static float DeltaTime => Clock.InPhysicsStep ? Clock.FixedStep : Clock.FrameDelta;

    /// <summary>Real time since the previous frame, capped, ignoring the time scale.</summary>
    public static float UnscaledDeltaTime => Clock.UnscaledFrameDelta;

    /// <summary>The physics step length h (0.02 s).</summary>
    public static float FixedDeltaTime => Clock.FixedStep;

    /// <summary>The only pause switch: 0 freezes physics, game-time waits and frame-time motion.</summary>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>Seconds of game time since the world started; inside a physics step, the step's time.</summary>
    public static float GameTime => (float)(Clock.InPhysicsStep ? Clock.PhysicsTime : Clock.GameTime);

    /// <summary>Seconds of real time since the world started.</summary>
    public static float RealTime => (float)Clock.RealTime;

    public static int FrameCount => Clock.FrameCount;
}
