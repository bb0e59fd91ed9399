namespace Engine.Core;

/// <summary>
/// A seeded sequence of random numbers of its own, for tools that play the game (the monkey, the
/// autoplayer) and for fixed layouts made once (the trees round the airport): their draws must not
/// take numbers from <see cref="GameRandom"/>, or the game's own draws would change with what the
/// tool does or with how much scenery a scene builds.
/// </summary>
public sealed class RandomStream(int seed)
{
    readonly Random random = new(seed);

    /// <summary>A whole number from min up to (not including) max.</summary>
    public int Below(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <summary>A number from min to max.</summary>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>True with the given chance (0 to 1).</summary>
    public bool Chance(double chance) => random.NextDouble() < chance;

    public T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
