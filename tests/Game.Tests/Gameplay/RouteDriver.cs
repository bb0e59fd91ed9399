using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Game.Kits.Vehicles;

namespace Game.Tests.Gameplay;

/// <summary>
/// A scripted driver that follows a level's route the way a player would: through the input
/// layer's "Vertical" and "Horizontal" axes, steering toward a point a little ahead on the route
/// and easing off before the turns. It never moves the vehicle itself.
/// </summary>
public sealed class RouteDriver
{
    /// <summary>Frames of this length keep the driver's corrections at 20 a second while the physics keeps its 0.02 s step.</summary>
    const double FrameSeconds = 0.05;

    readonly GameHarness game;
    readonly IReadOnlyList<Vector3> route;
    readonly ScriptedInput input;
    int segment = 1;

    public RouteDriver(GameHarness game, IReadOnlyList<Vector3> route)
    {
        this.game = game;
        this.route = route;
        input = InputState.For(game.World).Scripted;
    }

    /// <summary>Drives until done says so or the game time runs past the limit; true when done said so. A watcher, if given, looks at the vehicle after every frame.</summary>
    public bool DriveUntil(Func<bool> done, double seconds, Action<VehicleController>? watch = null)
    {
        var clock = game.World.Clock;
        double end = clock.GameTime + seconds;
        while (clock.GameTime < end)
        {
            var car = EngineObject.FindFirstObjectOfType<VehicleController>();
            if (car is not null) Steer(car);
            FrameLoop.RunFrame(game.World, FrameSeconds);
            if (car is not null) watch?.Invoke(car);
            if (done()) break;
            // A frozen game (a finished or failed level) does not move on.
            if (clock.TimeScale == 0f) break;
        }
        input.ReleaseAll();
        return done();
    }

    void Steer(VehicleController car)
    {
        var position = Flat(car.Transform.Position);
        var forward = Flat(car.Transform.Forward);
        float speed = MathF.Max(0f, car.ForwardSpeed);

        // Move on to the next leg once the car is past the end of this one.
        while (segment < route.Count - 1 && Vector3.Dot(position - Flat(route[segment]), Flat(route[segment]) - Flat(route[segment - 1])) > 0f) segment++;

        var target = PointAhead(position, Math.Clamp(speed * 1.1f, 7f, 18f));
        float steer = SignedAngle(forward, target - position);
        float turnAhead = MathF.Abs(SignedAngle(forward, PointAhead(position, 30f) - position));

        float top = car.Tuning.TopSpeed;
        float wanted = Math.Clamp(top * (1f - turnAhead / 70f), 5f, top);
        float toEnd = Vector3.Distance(position, Flat(route[^1]));
        if (segment == route.Count - 1 && toEnd < 25f) wanted = MathF.Min(wanted, 6f);

        input.HoldAxis("Horizontal", Math.Clamp(steer / 25f, -1f, 1f));
        input.HoldAxis("Vertical", Math.Clamp((wanted - speed) * 0.6f + 0.2f, -1f, 1f));
    }

    /// <summary>The point the given distance further along the route from the car's leg.</summary>
    Vector3 PointAhead(Vector3 position, float distance)
    {
        var from = Flat(route[segment - 1]);
        var to = Flat(route[segment]);
        var leg = to - from;
        float t = Math.Clamp(Vector3.Dot(position - from, leg) / leg.LengthSquared(), 0f, 1f);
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
