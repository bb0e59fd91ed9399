using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;

namespace BrennicKit;

/// <summary>
/// The engine's note of a flying plane: it plays while the plane is out and rises with the speed
/// and the throttle, so the player hears the power come in before the plane picks up speed.
/// </summary>
public sealed class FlightEngineSound : Component
{
    /// <summary>The looping engine sound on the plane.</summary>
    public AudioSource? Engine;
    /// <summary>The pitch at a standstill with the throttle closed, and at full speed and throttle.</summary>
    public float IdlePitch = 0.7f, TopPitch = 1.6f;

    FlightSystem? flight;

    protected override void Start() => flight = GetComponent<FlightSystem>();

    protected override void OnEnable()
    {
        if (Engine != null && !Engine.IsPlaying) Engine.Play();
    }

    protected override void Update()
    {
        if (flight == null || Engine == null) return;
        float top = flight.Speed + flight.SpeedMax;
        float speed = top > 0f ? ScalarMath.Clamp01(flight.VelocitySpeed / top) : 0f;
        Engine.Pitch = ScalarMath.Lerp(IdlePitch, TopPitch, 0.75f * speed + 0.25f * flight.Throttle);
    }
}
