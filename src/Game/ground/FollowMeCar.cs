using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Game.Flow;
using Game.Kits.Splines;

namespace Game.Ground;

/// <summary>
/// The follow-me car that leads the plane down a level's road, on a <see cref="SplineFollower"/>
/// along the road's curve. It waits ahead of the plane and drives on when the plane comes near,
/// keeping <see cref="LeadGap"/> metres between its tail and the plane's nose; it stops just past
/// each stop of the <see cref="ServiceGuide"/> on the road it belongs to (the mud patch, the car wash, the tire shop,
/// the wash bay) until the plane has got there, and swerves to the side of the lane through the
/// stations, round what stands in them. Short of the goal it pulls aside, clear of the plane's
/// wings, and stays. It has no collider: it cannot block the plane, set off a trigger or stand in
/// a camera's way. The speed it asks of the follower is worked out each frame from where the plane
/// is; nothing is drawn at random and nothing is made while the level plays.
/// </summary>
public sealed class FollowMeCar : Component
{
    /// <summary>Moves the car along the road; its speed is set here every frame.</summary>
    public SplineFollower? Follower;
    /// <summary>The drawn car, a child of the follower's object: it is shifted sideways to pull aside.</summary>
    public Transform? Model;
    /// <summary>The scene's planes by vehicle index.</summary>
    public GameObject?[] Cars = [];

    /// <summary>Metres between the car's tail and the plane's nose that the car keeps ahead.</summary>
    public float LeadGap = 16f;
    /// <summary>How much further off the plane may drop back before the car stops to wait.</summary>
    public float WaitSlack = 10f;
    /// <summary>How quickly the car closes a gap that has shrunk, in metres per second for each metre.</summary>
    public float Eagerness = 1.5f;
    public float MaxSpeed = 20f;
    public float Acceleration = 6f;
    public float Braking = 12f;
    /// <summary>How far past a stop's marker the car holds at least (clear of the station it marks).</summary>
    public float HoldPast = 14f;
    /// <summary>Metres the car holds clear of the nose of a plane standing on a stop's marker.</summary>
    public float HoldGap = 8f;
    /// <summary>How far either side of a stop the car drives at the lane's side.</summary>
    public float StationReach = 16f;
    /// <summary>How far to the side the car drives through a station.</summary>
    public float StationAside = 4.5f;
    /// <summary>How far short of the road's end the car stops to pull aside.</summary>
    public float EndShort = 24f;
    /// <summary>Metres between the car and the plane's wing tip as the plane rolls past it into the goal.</summary>
    public float EndClearance = 3f;
    /// <summary>How far before it stops at the road's end the car starts to pull aside.</summary>
    public float PullAsideOver = 20f;
    /// <summary>How quickly the car moves sideways, in metres per second.</summary>
    public float SideSpeed = 4f;
    /// <summary>Half the car's own length and width.</summary>
    public float HalfLength = 2.3f, HalfWidth = 0.95f;

    GameObject? plane;
    ServiceGuide? guide;
    float[] stopDistances = [];
    float nose, endAside, end, holdPast, speed, aside;

    /// <summary>Where along the road the car is, in metres from its start.</summary>
    public float Travelled => Follower is { Spline: not null } f ? f.Measure.DistanceAt(f.Offset) : 0f;

    /// <summary>How far the car stands off the road's line, in metres to the right.</summary>
    public float Aside => aside;

    /// <summary>True once the car stands aside at the road's end.</summary>
    public bool Parked { get; private set; }

    /// <summary>The car's distance along the road, in metres, at which it waits when the level starts.</summary>
    public float StartDistance => nose + HalfLength + LeadGap + WaitSlack;

    protected override void Start()
    {
        plane = Cars.At(PlayedLevel.SelectedVehicle);
        guide = GetComponentInParent<ServiceGuide>();
        var size = VehicleExtent.Of(plane);
        nose = size.Length * 0.5f;
        endAside = size.Width * 0.5f + HalfWidth + EndClearance;
        holdPast = MathF.Max(HoldPast, nose + HalfLength + HoldGap);
        if (Follower?.Spline is not { ControlPointCount: >= 2 } spline) return;
        Follower.Loop = false;
        Follower.Speed = 0f;
        var measure = Follower.Measure;
        end = MathF.Max(0f, measure.Length - EndShort);
        // Every stop but the last (the goal, which the road's end stands short of) holds the car.
        var stops = guide?.Stops ?? [];
        stopDistances = new float[Math.Max(0, stops.Length - 1)];
        for (int i = 0; i < stopDistances.Length; i++)
            stopDistances[i] = stops[i] is { } stop ? DistanceNearest(spline, measure, stop.Transform.Position) : 0f;
        Follower.Offset = measure.ParameterAt(MathF.Min(StartDistance, end));
        Place(Follower.Offset);
    }

    protected override void Update()
    {
        if (Follower?.Spline is null || Model is null) return;
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        float travelled = Travelled;
        float limit = Limit();
        float wanted = 0f;
        if (plane is not null && plane.ActiveInHierarchy)
        {
            // How far the car's tail is ahead of the plane's nose, along the car's way (below zero once the plane is level or past).
            var along = Follower.Transform.Forward with { Y = 0f };
            float gap = Vector3.Dot((Follower.Transform.Position - plane.Transform.Position) with { Y = 0f }, VectorMath.IsZero(along) ? Vector3.UnitZ : Vector3.Normalize(along)) - nose - HalfLength;
            wanted = Math.Clamp((LeadGap + WaitSlack - gap) * Eagerness, 0f, MaxSpeed);
        }
        // Never past the hold: brake to stand on it.
        wanted = MathF.Min(wanted, MathF.Max(0f, limit - travelled) / dt);
        speed = wanted > speed ? MathF.Min(wanted, speed + Acceleration * dt) : MathF.Max(wanted, speed - Braking * dt);
        if (speed > (limit - travelled) / dt) speed = MathF.Max(0f, (limit - travelled) / dt);
        Follower.Speed = speed;

        float sideWanted = travelled >= end - PullAsideOver ? endAside : NearStation(travelled) ? StationAside : 0f;
        aside = ScalarMath.MoveTowards(aside, sideWanted, SideSpeed * dt);
        Parked = travelled >= end - 0.05f && aside >= endAside;
        Model.LocalPosition = new Vector3(aside, 0f, 0f);
    }

    /// <summary>How far the car may go now: past the first stop the plane has not reached yet, or to the road's end.</summary>
    float Limit()
    {
        int next = Math.Max(0, guide?.Current ?? stopDistances.Length);
        return next < stopDistances.Length ? MathF.Min(end, stopDistances[next] + holdPast) : end;
    }

    bool NearStation(float travelled)
    {
        for (int i = 0; i < stopDistances.Length; i++)
            if (MathF.Abs(travelled - stopDistances[i]) < StationReach) return true;
        return false;
    }

    void Place(float parameter)
    {
        var spline = Follower!.Spline!;
        Follower.Transform.Position = spline.Evaluate(parameter);
        var along = spline.Tangent(parameter) with { Y = 0f };
        if (!VectorMath.IsZero(along)) Follower.Transform.Rotation = RotationMath.LookRotation(along);
    }

    /// <summary>The distance along the road of the road's point nearest a place, on the ground plan.</summary>
    static float DistanceNearest(Spline spline, SplineReparam measure, Vector3 place)
    {
        const int samples = 400;
        float best = float.MaxValue, at = 0f;
        for (int i = 0; i <= samples; i++)
        {
            float t = i / (float)samples;
            float d = ((spline.Evaluate(t) - place) with { Y = 0f }).LengthSquared();
            if (d < best) (best, at) = (d, t);
        }
        return measure.DistanceAt(at);
    }
}
