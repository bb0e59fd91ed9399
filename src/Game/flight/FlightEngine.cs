using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Game.Art;

namespace BrennicKit;

/// <summary>
/// A flying plane's engine: its note plays while the plane is out and rises with the speed and the
/// throttle, so the player hears the power come in before the plane picks up speed, and its
/// propellers and fans turn with it.
/// </summary>
public sealed class FlightEngine : Component
{
    /// <summary>How fast the rotors turn at full power, degrees a second (idling turns them at a fifth of it).</summary>
    public float RotorSpeed = 2400f;

    /// <summary>The looping engine sound on the plane.</summary>
    public AudioSource? Engine;
    /// <summary>The pitch at a standstill with the throttle closed, and at full speed and throttle.</summary>
    public float IdlePitch = 0.7f, TopPitch = 1.6f;

    FlightSystem? flight;
    PlaneRig? rig;

    protected override void Start()
    {
        flight = GetComponent<FlightSystem>();
        rig = GetComponent<PlaneRig>();
    }

    protected override void OnEnable()
    {
        if (Engine != null && !Engine.IsPlaying) Engine.Play();
    }

    protected override void Update()
    {
        if (flight == null) return;
        float top = flight.Speed + flight.SpeedMax;
        float speed = top > 0f ? ScalarMath.Clamp01(flight.VelocitySpeed / top) : 0f;
        float power = 0.75f * speed + 0.25f * flight.Throttle;
        if (Engine != null) Engine.Pitch = ScalarMath.Lerp(IdlePitch, TopPitch, power);
        if (rig != null) rig.TurnRotors(RotorSpeed * (0.2f + 0.8f * power) * Time.DeltaTime);
    }
}
