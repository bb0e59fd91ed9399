using System.Numerics;
using Game.Defs;

namespace Game.Autoplay;

/// <summary>
/// How a level's route splits between its flying plane and its ground vehicle. The guide arrows,
/// the follow-me car and the autoplayer all take the ground part from here, so they agree on where
/// the road on the ground begins.
/// </summary>
public static class LevelRoutes
{
    /// <summary>Points above this height are in the air.</summary>
    const float GroundHeight = 1f;

    /// <summary>
    /// The part the flying plane covers: all of a Simulator level's route, up to the hand-over
    /// stand of a Wash level flown in, nothing of a level on the ground.
    /// </summary>
    public static Vector3[] Flight(LevelRow row)
    {
        if (!row.Flown) return [];
        if (row.HandOver is not { } stand) return row.Route;
        return [.. row.Route.AsSpan(0, StandIndex(row.Route, stand)), stand.Position];
    }

    /// <summary>
    /// The part covered on the ground: all of a level on the ground; from the hand-over stand on for
    /// a Wash level flown in; from the touchdown on (the first point on the ground) for a Simulator
    /// level, whose plane rolls out and taxis on its flight model. Empty for a route that never
    /// comes down.
    /// </summary>
    public static Vector3[] Ground(LevelRow row)
    {
        var route = row.Route;
        if (!row.Flown) return route;
        int from = row.HandOver is { } stand ? StandIndex(route, stand) : Array.FindIndex(route, point => point.Y <= GroundHeight);
        return from < 0 ? [] : route[from..];
    }

    /// <summary>The route point nearest the hand-over stand, on the ground plan: where the flight ends and the drive begins.</summary>
    static int StandIndex(Vector3[] route, LevelPose stand)
    {
        int nearest = 0;
        float best = float.MaxValue;
        for (int i = 0; i < route.Length; i++)
        {
            float distance = RouteFollower.Flat(route[i] - stand.Position).LengthSquared();
            if (distance < best) (best, nearest) = (distance, i);
        }
        return nearest;
    }
}
