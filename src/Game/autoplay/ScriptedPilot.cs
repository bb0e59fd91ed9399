using System.Numerics;
using BrennicKit;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;

namespace Game.Autoplay;

/// <summary>
/// Flies the plane it sits on along a route the way a player would: only through the input
/// layer's axes ("Mouse X" roll, "Mouse Y" pitch, "Horizontal" rudder, "Vertical" throttle), never
/// by moving the plane. It aims at a point a little further along the route, turns with the rudder
/// and keeps the wings level with the stick, climbs or sinks toward the route's height there, and
/// once on the ground taxis on the throttle, slowing for the turns and for the route's end.
/// Enable it to hand it the plane; disable it to take the plane back (it lets go of the axes).
/// </summary>
public sealed class ScriptedPilot : Component
{
    /// <summary>The points to fly and then taxi through, in order; points on the ground (height 0) are taxied.</summary>
    public Vector3[] Route = [];

    /// <summary>The taxi speed on straight legs, metres a second.</summary>
    public float TaxiSpeed = 14f;

    /// <summary>True once the plane has reached the route's last point.</summary>
    public bool Done { get; private set; }

    // Rates a step the pilot allows itself: comfortable, not the plane's limits.
    const float MaxTurnAir = 0.7f, MaxTurnGround = 1.1f, MaxClimb = 12f, EndRadius = 6f;

    FlightSystem? flight;
    ScriptedInput? input;
    RouteFollower? follower;

    protected override void OnEnable()
    {
        flight = GetComponent<FlightSystem>();
        input = InputState.For(World.Current).Scripted;
        Done = false;
    }

    protected override void OnDisable() => LetGo();

    protected override void Update()
    {
        // A new route starts from its first leg; the same one carries on where it was, even after a pause.
        if (follower is null || follower.Route != Route) follower = Route.Length >= 2 ? new RouteFollower(Route) : null;
        if (flight == null || input is null || follower is null || Time.TimeScale == 0f) return;
        var t = Transform;
        Vector3 position = t.Position, forward = t.Forward;
        follower.AdvancePastOrNearer(position);
        bool onGround = flight.IsLanding;
        float speed = flight.VelocitySpeed;

        float lookAhead = onGround ? Math.Clamp(speed * 1.2f, 8f, 25f) : MathF.Max(150f, speed * 2.5f);
        Vector3 aim = follower.PointAhead(position, lookAhead);
        float toEnd = follower.ToEnd(position);
        if (follower.OnLastLeg && toEnd < EndRadius) Done = true;

        // Heading: the rudder asks for a turn rate toward the aim point (degrees a step).
        float heading = SignedAngle(Flat(forward), Flat(aim - position));
        float maxTurn = onGround ? MaxTurnGround : MaxTurnAir;
        float turn = Math.Clamp(heading * 0.04f, -maxTurn, maxTurn);
        input.HoldAxis(ControlActions.Horizontal, Math.Clamp((turn + 10f * (turn - flight.yaw)) / flight.SpeedYaw, -1f, 1f));

        // Wings level: a roll rate against the bank (the flight model's roll banks right when positive).
        float bank = Signed(t.EulerAngles.Z);
        float roll = onGround ? 0f : 0.05f * bank;
        input.HoldAxis(ControlActions.MouseX, Math.Clamp((roll + 20f * (roll - flight.roll)) / flight.SpeedRoll, -2f, 2f));

        // Height: the nose toward the climb or descent that meets the route at the aim point; level on the ground.
        float noseUp = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * ScalarMath.Rad2Deg;
        float wanted = onGround ? 0f : Math.Clamp(MathF.Atan2(AimHeight(aim) - position.Y, Flat(aim - position).Length()) * ScalarMath.Rad2Deg, -MaxClimb, MaxClimb);
        float pitch = onGround ? 0f : 0.05f * (noseUp - wanted);
        input.HoldAxis(ControlActions.MouseY, Math.Clamp((pitch + 20f * (pitch - flight.pitch)) / flight.SpeedPitch, -1f, 1f));

        // Throttle: none in the air (the plane cruises); on the ground short bursts hold the taxi speed.
        float taxi = TaxiSpeed * (1f - MathF.Min(MathF.Abs(SignedAngle(Flat(forward), Flat(follower.PointAhead(position, 30f) - position))), 60f) / 90f);
        if (follower.OnLastLeg) taxi = MathF.Min(taxi, MathF.Max(3f, toEnd * 0.3f));
        input.HoldAxis(ControlActions.Vertical, onGround && speed < taxi ? 1f : 0f);
    }

    // Points on the ground are aimed a metre below it, so the last of the approach puts the wheels down.
    static float AimHeight(Vector3 aim) => aim.Y < 0.5f ? -1f : aim.Y;

    void LetGo()
    {
        if (input is null) return;
        input.HoldAxis(ControlActions.Horizontal, 0f);
        input.HoldAxis(ControlActions.Vertical, 0f);
        input.HoldAxis(ControlActions.MouseX, 0f);
        input.HoldAxis(ControlActions.MouseY, 0f);
    }

    static Vector3 Flat(Vector3 v) => RouteFollower.Flat(v);

    static float SignedAngle(Vector3 a, Vector3 b) => RouteFollower.SignedAngle(a, b);

    static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
