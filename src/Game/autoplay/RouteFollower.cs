using System.Numerics;

namespace Game.Autoplay;

/// <summary>
/// Where the scripted pilot is on its route: the leg it follows (from point
/// <see cref="Leg"/> − 1 to point <see cref="Leg"/>) and the point a given distance further
/// along, measured on the ground plan. A route needs at least two points.
/// </summary>
public sealed class RouteFollower(Vector3[] route)
{
    public Vector3[] Route { get; } = route;

    /// <summary>The leg being followed: it ends at this point of the route.</summary>
    public int Leg { get; private set; } = 1;

    public bool OnLastLeg => Leg == Route.Length - 1;

    /// <summary>
    /// Moves on to the next leg while the position is past the end of the current one, or nearer the
    /// next leg than the current one: a plane turns wider than the route's corners and may come round
    /// to the next leg before it has passed the end of this one.
    /// </summary>
    public void AdvancePastOrNearer(Vector3 position)
    {
        while (!OnLastLeg && (PastLeg(position) || Distance(position, Leg + 1) < Distance(position, Leg))) Leg++;
    }

    /// <summary>The route's point the given ground distance further along from the position's place on its leg, with the route's height there.</summary>
    public Vector3 PointAhead(Vector3 position, float distance)
    {
        var from = Route[Leg - 1];
        var leg = Route[Leg] - from;
        float lengthSquared = Flat(leg).LengthSquared();
        float t = lengthSquared > 0f ? Math.Clamp(Vector3.Dot(Flat(position - from), Flat(leg)) / lengthSquared, 0f, 1f) : 1f;
        var point = from + leg * t;
        for (int i = Leg; ; i++)
        {
            var next = Route[i];
            float left = Vector3.Distance(Flat(point), Flat(next));
            if (left >= distance || i == Route.Length - 1) return left >= distance ? point + (next - point) / left * distance : next;
            distance -= left;
            point = next;
        }
    }

    /// <summary>The ground distance from the position to the route's last point.</summary>
    public float ToEnd(Vector3 position) => Vector3.Distance(Flat(position), Flat(Route[^1]));

    bool PastLeg(Vector3 position) => Vector3.Dot(Flat(position - Route[Leg]), Flat(Route[Leg] - Route[Leg - 1])) > 0f;

    /// <summary>How far the position is from leg i, on the ground plan.</summary>
    float Distance(Vector3 position, int i)
    {
        Vector3 from = Flat(Route[i - 1]), along = Flat(Route[i]) - from, p = Flat(position);
        float lengthSquared = along.LengthSquared();
        float s = lengthSquared > 0f ? Math.Clamp(Vector3.Dot(p - from, along) / lengthSquared, 0f, 1f) : 0f;
        return Vector3.Distance(p, from + along * s);
    }

    public static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    /// <summary>Degrees to turn from one ground direction to another, positive to the right (clockwise seen from above).</summary>
    public static float SignedAngle(Vector3 from, Vector3 to)
    {
        float a = MathF.Atan2(from.X, from.Z), b = MathF.Atan2(to.X, to.Z);
        float d = (b - a) * 180f / MathF.PI;
        while (d > 180f) d -= 360f;
        while (d < -180f) d += 360f;
        return d;
    }
}
