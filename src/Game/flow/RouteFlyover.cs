using System.Numerics;
using Engine.Core;

namespace Game.Flow;

/// <summary>
/// The camera of a level's introduction: in the seconds the introduction waits it flies along
/// the level's route from the start to the goal, high enough over it to show the road ahead,
/// easing in and out. It moves in game time, so a paused level holds the shot.
/// </summary>
public sealed class RouteFlyover : Component
{
    /// <summary>The level's route, start to goal.</summary>
    public Vector3[] Route = [];

    /// <summary>The seconds the flight takes: the introduction's wait.</summary>
    public float Duration = 3f;

    float[] along = [];
    float total, height, elapsed;

    protected override void Awake() => Prepare();

    protected override void OnEnable() => elapsed = 0f;

    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        Place(Duration > 0f ? elapsed / Duration : 1f);
    }

    /// <summary>
    /// Puts the camera where the flight is at a share of its time (0 the start, 1 the goal):
    /// above a point a little behind on the route, looking at a point further ahead.
    /// </summary>
    public void Place(float share)
    {
        if (along.Length != Route.Length) Prepare();
        if (Route.Length == 0) return;
        float t = Math.Clamp(share, 0f, 1f);
        float s = t * t * (3f - 2f * t) * total;
        var eye = PointAt(s - height * 0.8f) + new Vector3(0f, height, 0f);
        var target = PointAt(s + height * 1.2f);
        Transform.Position = eye;
        Transform.LookAt(target);
    }

    /// <summary>The height over the route: a long route is flown higher so more of it shows.</summary>
    public float Height => height;

    void Prepare()
    {
        along = new float[Route.Length];
        total = 0f;
        for (int i = 1; i < Route.Length; i++)
        {
            total += Vector3.Distance(Route[i - 1], Route[i]);
            along[i] = total;
        }
        height = Math.Clamp(total / 14f, 35f, 140f);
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
}
