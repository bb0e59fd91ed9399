using System.Numerics;
using Game.Defs;

namespace Game.Autoplay;

/// <summary>How a level's route splits between its flying plane and its ground vehicle.</summary>
public static class LevelRoutes
{
    /// <summary>How near the hand-over stand a route point counts as reaching it.</summary>
    const float StandReach = 30f;

    /// <summary>
    /// The part the flying plane covers: all of a Simulator level's route, up to the hand-over
    /// stand of a Wash level flown in, nothing of a level on the ground.
    /// </summary>
    public static Vector3[] Flight(LevelRow row)
    {
        if (!row.Flown) return [];
        if (row.HandOver is not { } stand) return row.Route;
        var points = new List<Vector3>();
        foreach (var point in row.Route)
        {
            if (NearStand(point, stand)) break;
            points.Add(point);
        }
        points.Add(stand.Position);
        return points.ToArray();
    }

    /// <summary>The part a ground vehicle drives: all of a level on the ground, from the hand-over stand on for a Wash level flown in.</summary>
    public static Vector3[] Ground(LevelRow row)
    {
        if (!row.Flown) return row.Route;
        if (row.HandOver is not { } stand) return [];
        return row.Route.SkipWhile(point => !NearStand(point, stand)).ToArray();
    }

    static bool NearStand(Vector3 point, LevelPose stand) => RouteFollower.Flat(point - stand.Position).Length() < StandReach;
}
