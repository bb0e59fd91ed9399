using Engine.Core;
using Engine.Input;
using Game.Kits.Vehicles;

namespace Game.Autoplay;

/// <summary>
/// Drives a vehicle along a route the way a player would: only through the input layer's
/// "Vertical" and "Horizontal" axes, steering toward a point a little ahead on the route and
/// easing off before the turns and at the end. It never moves the vehicle itself. It sits on an
/// object of its own, so handing it a vehicle leaves the vehicle's body as it was. Enable it to
/// drive; disable it to stop (it lets go of the axes).
/// </summary>
public sealed class ScriptedDriver : Component
{
    /// <summary>The vehicle it drives.</summary>
    public VehicleController? Vehicle;

    /// <summary>The points to drive through, in order.</summary>
    public System.Numerics.Vector3[] Route = [];

    ScriptedInput? input;
    RouteFollower? follower;
    float circling;

    /// <summary>How long the steering may stay hard over before the driver gives up the corner it cannot make.</summary>
    const float CirclingSeconds = 2f;

    protected override void OnEnable() => input = InputState.For(World.Current).Scripted;

    protected override void OnDisable()
    {
        input?.HoldAxis(ControlActions.Horizontal, 0f);
        input?.HoldAxis(ControlActions.Vertical, 0f);
    }

    protected override void Update() => Steer();

    /// <summary>Works out and holds this frame's throttle and steering; the driver does it every frame, and a caller may ask for it at once.</summary>
    public void Steer()
    {
        // A new route starts from its first leg; the same one carries on where it was, even after a pause.
        if (follower is null || follower.Route != Route) follower = Route.Length >= 2 ? new RouteFollower(Route) : null;
        var car = Vehicle;
        if (car == null || input is null || follower is null) return;
        var position = RouteFollower.Flat(car!.Transform.Position);
        var forward = RouteFollower.Flat(car.Transform.Forward);
        float speed = MathF.Max(0f, car.ForwardSpeed);

        follower.AdvancePast(position);
        var target = RouteFollower.Flat(follower.PointAhead(position, Math.Clamp(speed * 1.1f, 7f, 18f)));
        float steer = RouteFollower.SignedAngle(forward, target - position);
        // Hard over for long means circling round a point inside the turn: go for the next leg.
        circling = MathF.Abs(steer) > 60f ? circling + Time.DeltaTime : 0f;
        if (circling > CirclingSeconds)
        {
            follower.Skip();
            circling = 0f;
        }
        float turnAhead = MathF.Abs(RouteFollower.SignedAngle(forward, RouteFollower.Flat(follower.PointAhead(position, 30f)) - position));

        float top = car.Tuning.TopSpeed;
        float wanted = Math.Clamp(top * (1f - turnAhead / 70f), 5f, top);
        if (follower.OnLastLeg && follower.ToEnd(position) < 25f) wanted = MathF.Min(wanted, 6f);

        input.HoldAxis(ControlActions.Horizontal, Math.Clamp(steer / 25f, -1f, 1f));
        input.HoldAxis(ControlActions.Vertical, Math.Clamp((wanted - speed) * 0.6f + 0.2f, -1f, 1f));
    }
}
