using Engine.Core;
using Game.Kits.Splines;

namespace Game.Ground;

/// <summary>
/// Places a spline follower on start where it would be after 3.4 s at its speed: the distance
/// 3.4 × speed along the measured spline gives a parameter, the follower's object goes to the
/// spline's point there and the follower's offset becomes that parameter.
/// </summary>
public sealed class Test2 : Component
{
    public const float HeadStartSeconds = 3.4f;

    public SplineReparam? m_reparam;
    public SplineFollower? m_splineFollow;

    protected override void Start()
    {
        m_reparam!.Initialise();
        float t = m_reparam.ParameterAt(HeadStartSeconds * m_splineFollow!.Speed);
        m_splineFollow.Transform.Position = m_reparam.Spline.Evaluate(t);
        m_splineFollow.Offset = t;
    }
}
