using Engine.Platform;

namespace Game.Kits.Splines;

/// <summary>
/// A spline measured along its length: a table of distances travelled at evenly spaced
/// parameters, so that a distance along the curve can be turned into the parameter that lies
/// there (and back). Something that moves at a steady speed walks the distance, not the
/// parameter, since the parameter runs faster along long stretches. Built once by
/// <see cref="Initialise"/>; lookups then allocate nothing.
/// </summary>
public sealed class SplineReparam
{
    readonly float[] distances;

    /// <param name="spline">The spline to measure.</param>
    /// <param name="samples">Stretches of parameter the table is built from; more follow the curve closer.</param>
    public SplineReparam(Spline spline, int samples = 128)
    {
        Spline = spline;
        distances = new float[Math.Max(2, samples) + 1];
    }

    public Spline Spline { get; }

    /// <summary>The curve's length as last measured.</summary>
    public float Length => distances[^1];

    public bool IsInitialised { get; private set; }

    /// <summary>Measures the spline as it stands now; call again after moving its points.</summary>
    public void Initialise()
    {
        int steps = distances.Length - 1;
        var previous = Spline.Evaluate(0f);
        distances[0] = 0f;
        for (int i = 1; i <= steps; i++)
        {
            var point = Spline.Evaluate(i / (float)steps);
            distances[i] = distances[i - 1] + System.Numerics.Vector3.Distance(previous, point);
            previous = point;
        }
        IsInitialised = true;
    }

    /// <summary>The parameter at a distance along the curve from its start, clamped to the curve.</summary>
    public float ParameterAt(float distance)
    {
        if (!IsInitialised)
        {
            Log.Warn($"spline \"{Spline.Name}\": distance asked before the curve was measured; measuring now");
            Initialise();
        }
        int steps = distances.Length - 1;
        if (!(distance > 0f)) return 0f;
        if (distance >= Length) return 1f;
        int index = Array.BinarySearch(distances, distance);
        if (index >= 0) return index / (float)steps;
        int above = ~index, below = above - 1;
        float span = distances[above] - distances[below];
        float within = span > 0f ? (distance - distances[below]) / span : 0f;
        return (below + within) / steps;
    }

    /// <summary>The distance along the curve from its start to a parameter.</summary>
    public float DistanceAt(float parameter)
    {
        if (!IsInitialised) Initialise();
        int steps = distances.Length - 1;
        float scaled = Math.Clamp(parameter, 0f, 1f) * steps;
        int below = Math.Min((int)scaled, steps - 1);
        return distances[below] + (distances[below + 1] - distances[below]) * (scaled - below);
    }
}
