using System.Numerics;

namespace Engine.Core;

/// <summary>The engine's uniform random numbers; seeded by the command line's --seed for repeatable runs.</summary>
public static class GameRandom
{
    static Random random = new();

    public static void Seed(int seed) => random = new Random(seed);

    /// <summary>A whole number from min to max, both ends included.</summary>
    public static int Range(int minInclusive, int maxInclusive) =>
        maxInclusive < minInclusive ? minInclusive : random.Next(minInclusive, maxInclusive + 1);

    /// <summary>A number from min to max.</summary>
    public static float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>A number from 0 to 1.</summary>
    public static float Value => (float)random.NextDouble();

    /// <summary>A point inside the sphere of radius 1.</summary>
    public static Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }
}
