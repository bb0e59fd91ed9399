using System.Numerics;

namespace BrennicKit;

/// <summary>
/// The runway a flown level lands on, as its approach describes it: the touchdown point (the
/// approach's last point in the air) and the landing direction (toward the first point on the
/// ground), with a glide path of <see cref="GlideDegrees"/> down to touchdown. Tells a plane how
/// far it is from touchdown, how far off the centre line and how far above or below the glide
/// path it flies.
/// </summary>
public sealed class LandingCue
{
    /// <summary>The runway's name as the briefs give it ("A", "B").</summary>
    public string Runway { get; }

    public Vector3 Touchdown { get; }

    /// <summary>The landing direction on the ground plan, of unit length.</summary>
    public Vector3 Direction { get; }

    /// <summary>The glide path's angle: the usual three degrees.</summary>
    public const float GlideDegrees = 3f;

    /// <summary>The glide path's slope, rise over run.</summary>
    public static readonly float Slope = MathF.Tan(GlideDegrees * MathF.PI / 180f);

    LandingCue(string runway, Vector3 touchdown, Vector3 direction)
    {
        Runway = runway;
        Touchdown = touchdown;
        Direction = direction;
    }

    /// <summary>The cue of an approach route (air points, then ground points); null when it never comes down.</summary>
    public static LandingCue? Of(IReadOnlyList<Vector3> route, Func<float, string> runwayAt)
    {
        for (int i = 1; i < route.Count; i++)
        {
            if (route[i].Y > 0.5f || route[i - 1].Y <= 0.5f) continue;
            var touchdown = route[i - 1];
            var along = Flat(route[i] - touchdown);
            if (along.LengthSquared() < 1f) return null;
            return new LandingCue(runwayAt(touchdown.X), touchdown, Vector3.Normalize(along));
        }
        return null;
    }

    /// <summary>Ground distance still to fly to touchdown (negative once past it).</summary>
    public float DistanceTo(Vector3 position) => -Vector3.Dot(Flat(position - Touchdown), Direction);

    /// <summary>How far right of the centre line (negative: left), looking down the runway.</summary>
    public float OffCentre(Vector3 position)
    {
        var offset = Flat(position - Touchdown);
        return Direction.Z * offset.X - Direction.X * offset.Z;
    }

    /// <summary>How far above the glide path (negative: below).</summary>
    public float AboveGlidePath(Vector3 position) => position.Y - (Touchdown.Y + MathF.Max(0f, DistanceTo(position)) * Slope);

    static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
