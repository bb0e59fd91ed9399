using Engine.Core;
using Engine.Mathematics;

namespace Game.Art;

/// <summary>
/// Swings a staff figure's legs and arms in a walking rhythm (arms against legs) while
/// <see cref="Walking"/> is on, and lets them hang still when it is off. Whatever moves the
/// figure along its path switches it; the swing follows game time, so a pause stops it.
/// </summary>
public sealed class WalkCycle : Component
{
    /// <summary>Steps of each foot a second.</summary>
    public float StepsPerSecond = 0.9f;

    /// <summary>How far a leg swings forward and back, in degrees.</summary>
    public float Swing = 25f;

    public bool Walking = true;

    Transform? legLeft, legRight, armLeft, armRight;
    float phase;

    protected override void Awake()
    {
        legLeft = Transform.Find("LegLeft");
        legRight = Transform.Find("LegRight");
        armLeft = Transform.Find("ArmLeft");
        armRight = Transform.Find("ArmRight");
    }

    protected override void Update()
    {
        phase = Walking ? (phase + Time.DeltaTime * StepsPerSecond * 360f) % 360f : 0f;
        float angle = Walking ? MathF.Sin(phase * ScalarMath.Deg2Rad) * Swing : 0f;
        Pose(legLeft, angle);
        Pose(legRight, -angle);
        Pose(armLeft, -angle * 0.8f);
        Pose(armRight, angle * 0.8f);
    }

    static void Pose(Transform? limb, float degrees)
    {
        if (limb is not null) limb.LocalRotation = RotationMath.Euler(degrees, 0f, 0f);
    }
}
