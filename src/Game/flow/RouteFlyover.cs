using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Flow;

/// <summary>
/// The camera of a level's introduction, for the seconds the introduction waits. It opens just
/// behind and above the plane at the start, looking at the middle of the whole route; swoops to a
/// shot that frames the rest of the route; then follows the route to the goal, framing what is
/// left of it: it looks at the middle of the rest of the route from behind the place reached,
/// from as far back as it takes for all of it to fit in the view (steeply over a short rest,
/// nearly level along a long one), and ends on a close shot of the goal. A flown route's legs in
/// the air pass in the swoop, so the shot lingers on the runway, the taxiways and the goal. It
/// moves in game time, so a paused level holds the shot.
/// </summary>
public sealed class RouteFlyover : Component
{
    /// <summary>
    /// How far the rest of the route stays from the middle of the view at most, in degrees, up or
    /// down and to either side: inside the camera's field of view of 55 degrees (high) even in the
    /// narrowest window the game lays out, 4:3.
    /// </summary>
    public const float FitUpDown = 22f, FitAcross = 30f;

    /// <summary>
    /// How steeply the camera looks down on the rest of the route, in degrees: steeply on a short
    /// rest (the goal close up), nearly level along a long one, which is seen from behind as it
    /// runs away into the distance; in between by how far the rest reaches from the place reached.
    /// </summary>
    const float SteepestPitch = 35f, FlattestPitch = 8f, ShortReach = 100f, LongReach = 800f;

    /// <summary>The closest shot: how far from the goal the flight ends.</summary>
    const float ClosestShot = 70f;

    /// <summary>The opening shot: how far behind the plane and how high above it the camera starts.</summary>
    const float BehindPlane = 32f, AbovePlane = 9f;

    /// <summary>The lowest the camera flies over the ground.</summary>
    const float LowestHeight = 10f;

    /// <summary>A leg in the air counts this share of its length in the flight's time: the swoop from the opening shot passes over it.</summary>
    const float AirShare = 0.05f;

    /// <summary>The shares of the flight the opening shot holds for, and by which the swoop from it to the framing shot has ended.</summary>
    const float OpeningHold = 0.15f, RiseShare = 0.45f;

    /// <summary>The level's route, start to goal.</summary>
    public Vector3[] Route = [];

    /// <summary>The seconds the flight takes: the introduction's wait.</summary>
    public float Duration = 3f;

    /// <summary>A picture of the plane at the start, shown only while the flight lasts (none if null).</summary>
    public GameObject? Plane;

    float[] along = [], timed = [];
    float totalTimed, elapsed;
    Vector3 openingShot, openingMiddle, risenShot, risenMiddle;

    /// <summary>How far along the route (in metres from the start) the flight has come.</summary>
    public float Travelled { get; private set; }

    protected override void Awake() => Prepare();

    protected override void OnEnable()
    {
        elapsed = 0f;
        Plane.SetActiveIfSet(true);
    }

    protected override void OnDisable() => Plane.SetActiveIfSet(false);

    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        Place(Duration > 0f ? elapsed / Duration : 1f);
    }

    /// <summary>
    /// Puts the camera where the flight is at a share of its time (0 the opening shot behind the
    /// plane, 1 the close shot of the goal). The opening shot holds for <see cref="OpeningHold"/>;
    /// until <see cref="RiseShare"/> the camera swoops straight from it to the framing shot of
    /// that moment, turning from the middle of the whole route to the middle of what is left of
    /// it; from then on it follows the framing shot.
    /// </summary>
    public void Place(float share)
    {
        if (along.Length != Route.Length) Prepare();
        if (Route.Length == 0) return;
        float t = Math.Clamp(share, 0f, 1f);
        Travelled = TravelledAt(t);
        Vector3 eye, middle;
        if (t < RiseShare)
        {
            float rise = Smooth(Math.Clamp((t - OpeningHold) / (RiseShare - OpeningHold), 0f, 1f));
            eye = Vector3.Lerp(openingShot, risenShot, rise);
            middle = Vector3.Lerp(openingMiddle, risenMiddle, rise);
        }
        else (eye, middle) = FramingShot(Travelled);
        eye.Y = MathF.Max(eye.Y, LowestHeight);
        Transform.Position = eye;
        Transform.LookAt(middle);
    }

    float TravelledAt(float share) => DistanceAtTime(Smooth(share) * totalTimed);

    /// <summary>The shot that frames the route from a distance along it on: where the camera stands and the middle it looks at.</summary>
    (Vector3 Eye, Vector3 Middle) FramingShot(float travelled)
    {
        var (middle, facing, reach) = Framing(travelled);
        float pitch = ScalarMath.Lerp(SteepestPitch, FlattestPitch, (reach - ShortReach) / (LongReach - ShortReach)) * ScalarMath.Deg2Rad;
        var look = Vector3.Normalize(facing * MathF.Cos(pitch) - Vector3.UnitY * MathF.Sin(pitch));
        return (middle - look * FittingDistance(travelled, middle, look), middle);
    }

    /// <summary>
    /// What the camera frames from a distance along the route: the middle of the box round that
    /// place, the route's later points and the goal; the way to face it on the ground (toward
    /// that middle, turned a little along the route so the close shot of the goal faces the way
    /// the route comes in); and how far on the ground the farthest of those points lies from the place.
    /// </summary>
    (Vector3 Middle, Vector3 Facing, float Reach) Framing(float travelled)
    {
        var here = PointAt(travelled);
        var low = here;
        var high = here;
        float reach = 0f;
        for (int i = 0; i < Route.Length; i++)
        {
            if (along[i] < travelled) continue;
            low = Vector3.Min(low, Route[i]);
            high = Vector3.Max(high, Route[i]);
            reach = MathF.Max(reach, Vector2.Distance(new Vector2(Route[i].X, Route[i].Z), new Vector2(here.X, here.Z)));
        }
        var middle = (low + high) * 0.5f;
        const float routeLead = 30f;
        var facing = (middle - here) with { Y = 0f };
        facing += DirectionAt(travelled) * routeLead;
        return (middle, VectorMath.IsZero(facing) ? Vector3.UnitZ : Vector3.Normalize(facing), reach);
    }

    /// <summary>How far back along the view from the middle the camera must stand for the place reached and every later point of the route to lie within <see cref="FitUpDown"/> and <see cref="FitAcross"/> of the view's centre.</summary>
    float FittingDistance(float travelled, Vector3 middle, Vector3 look)
    {
        float upDown = MathF.Tan(FitUpDown * ScalarMath.Deg2Rad), across = MathF.Tan(FitAcross * ScalarMath.Deg2Rad);
        var right = Vector3.Normalize(new Vector3(look.Z, 0f, -look.X));
        var up = Vector3.Cross(look, right);
        float distance = MathF.Max(ClosestShot, Needed(PointAt(travelled)));
        for (int i = 0; i < Route.Length; i++)
            if (along[i] >= travelled) distance = MathF.Max(distance, Needed(Route[i]));
        return distance;

        // From the middle: the point's reach up or down and to the side over the tangents, less how far it lies ahead of the middle.
        float Needed(Vector3 point)
        {
            var offset = point - middle;
            float ahead = Vector3.Dot(offset, look);
            return MathF.Max(MathF.Abs(Vector3.Dot(offset, up)) / upDown, MathF.Abs(Vector3.Dot(offset, right)) / across) - ahead;
        }
    }

    void Prepare()
    {
        along = new float[Route.Length];
        timed = new float[Route.Length];
        for (int i = 1; i < Route.Length; i++)
        {
            float leg = Vector3.Distance(Route[i - 1], Route[i]);
            bool inTheAir = Route[i - 1].Y > 1f && Route[i].Y > 1f;
            along[i] = along[i - 1] + leg;
            timed[i] = timed[i - 1] + (inTheAir ? leg * AirShare : leg);
        }
        totalTimed = Route.Length > 0 ? timed[^1] : 0f;
        if (Route.Length == 0) return;
        // The opening shot: behind the plane, facing the middle of the whole route; and the framing shot the swoop from it ends on.
        (openingMiddle, var facing, _) = Framing(0f);
        openingShot = Route[0] - facing * BehindPlane + Vector3.UnitY * AbovePlane;
        (risenShot, risenMiddle) = FramingShot(TravelledAt(RiseShare));
    }

    static float Smooth(float t) => t * t * (3f - 2f * t);

    /// <summary>The distance along the route the flight has reached when it has used the given part of its (air-shortened) time.</summary>
    float DistanceAtTime(float time)
    {
        for (int i = 1; i < Route.Length; i++)
        {
            if (time > timed[i]) continue;
            float span = timed[i] - timed[i - 1];
            return span > 0f ? along[i - 1] + (along[i] - along[i - 1]) * (time - timed[i - 1]) / span : along[i];
        }
        return Route.Length > 0 ? along[^1] : 0f;
    }

    /// <summary>The point at a distance along the route, held at its ends.</summary>
    Vector3 PointAt(float distance)
    {
        if (distance <= 0f || Route.Length == 1) return Route[0];
        for (int i = 1; i < Route.Length; i++)
        {
            if (distance > along[i]) continue;
            float leg = along[i] - along[i - 1];
            return leg > 0f ? Vector3.Lerp(Route[i - 1], Route[i], (distance - along[i - 1]) / leg) : Route[i];
        }
        return Route[^1];
    }

    /// <summary>The way the route runs on the ground at a distance along it (the last leg's way past its end).</summary>
    Vector3 DirectionAt(float distance)
    {
        for (int i = 1; i < Route.Length; i++)
        {
            if (distance > along[i] && i < Route.Length - 1) continue;
            var leg = (Route[i] - Route[i - 1]) with { Y = 0f };
            if (!VectorMath.IsZero(leg)) return Vector3.Normalize(leg);
        }
        return Vector3.Zero;
    }
}
