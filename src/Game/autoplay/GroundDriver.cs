using System.Numerics;
using Engine.Input;
using Game.Kits.Vehicles;

namespace Game.Autoplay;

/// <summary>
/// Drives a vehicle along a ground route the way a player would: through the input layer's
/// "Vertical" and "Horizontal" axes, steering toward a point a little ahead on the route and
/// easing off before the turns and at the route's end. It never moves the vehicle itself; call
/// <see cref="Steer"/> before each frame (any frame rate).
/// </summary>
public sealed class GroundDriver(IReadOnlyList<Vector3> route)
{
    int segment = 1;

    /// <summary>True once the vehicle is on the route's last leg, near its end.</summary>
    public bool NearEnd { get; private set; }

    /// <summary>Sets the throttle and steering for the car's place on the route.</summary>
    public void Steer(VehicleController car, ScriptedInput input)
    {
        if (route.Count < 2) return;
        var position = Flat(car.Transform.Position);
        var forward = Flat(car.Transform.Forward);
        float speed = MathF.Max(0f, car.ForwardSpeed);

        // Move on to the next leg once the car is past the end of this one (a leg of no length, where two corners' curves meet, is passed at once).
        while (segment < route.Count - 1 && (Leg(segment) == Vector3.Zero || Vector3.Dot(position - Flat(route[segment]), Leg(segment)) > 0f)) segment++;

        var target = PointAhead(position, Math.Clamp(speed * 1.1f, 7f, 18f));
        float steer = SignedAngle(forward, target - position);
        float turnAhead = MathF.Abs(SignedAngle(forward, PointAhead(position, 30f) - position));

        float top = car.Tuning.TopSpeed;
        float wanted = Math.Clamp(top * (1f - turnAhead / 70f), 5f, top);
        float toEnd = Vector3.Distance(position, Flat(route[^1]));
        NearEnd = segment == route.Count - 1 && toEnd < 25f;
        if (NearEnd) wanted = MathF.Min(wanted, 6f);

        input.HoldAxis(ControlActions.Horizontal, Math.Clamp(steer / 25f, -1f, 1f));
        input.HoldAxis(ControlActions.Vertical, Math.Clamp((wanted - speed) * 0.6f + 0.2f, -1f, 1f));
    }

    /// <summary>The point the given distance further along the route from the car's leg.</summary>
    Vector3 PointAhead(Vector3 position, float distance)
    {
        var from = Flat(route[segment - 1]);
        var leg = Leg(segment);
        float t = leg == Vector3.Zero ? 1f : Math.Clamp(Vector3.Dot(position - from, leg) / leg.LengthSquared(), 0f, 1f);
        var point = from + leg * t;
        for (int i = segment; ; i++)
        {
            var next = Flat(route[i]);
            float left = Vector3.Distance(point, next);
            if (left >= distance || i == route.Count - 1) return left >= distance ? point + (next - point) / left * distance : next;
            distance -= left;
            point = next;
        }
    }

    /// <summary>Leg i of the route on the ground plan: from point i − 1 to point i.</summary>
    Vector3 Leg(int i) => Flat(route[i]) - Flat(route[i - 1]);

    static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    /// <summary>Degrees to turn from one ground direction to another, positive to the right (clockwise seen from above).</summary>
    static float SignedAngle(Vector3 from, Vector3 to)
    {
        float a = MathF.Atan2(from.X, from.Z), b = MathF.Atan2(to.X, to.Z);
        float d = (b - a) * 180f / MathF.PI;
        while (d > 180f) d -= 360f;
        while (d < -180f) d += 360f;
        return d;
    }
}
