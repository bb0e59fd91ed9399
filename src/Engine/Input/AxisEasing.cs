using Engine.Mathematics;

namespace Engine.Input;

/// <summary>The arithmetic of named axes: key easing, stick dead zones, the largest-magnitude merge.</summary>
internal static class AxisEasing
{
    /// <summary>
    /// Moves a key-driven value toward its target like a sprung stick: toward a held direction at
    /// sensitivity units a second, back to rest at gravity units a second, and straight through
    /// zero when the held direction is reversed and snap is on.
    /// </summary>
    public static float Step(float value, float target, float sensitivity, float gravity, bool snap, float dt)
    {
        if (target == 0f) return ScalarMath.MoveTowards(value, 0f, gravity * dt);
        if (snap && value != 0f && MathF.Sign(value) != MathF.Sign(target)) value = 0f;
        return ScalarMath.MoveTowards(value, target, sensitivity * dt);
    }

    public static float ApplyDeadZone(float value, float deadZone)
    {
        float size = MathF.Abs(value);
        if (size <= deadZone || deadZone >= 1f) return 0f;
        return MathF.Sign(value) * MathF.Min(1f, (size - deadZone) / (1f - deadZone));
    }

    /// <summary>Of two values, the one of larger magnitude (the first on a tie).</summary>
    public static float Larger(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;
}
