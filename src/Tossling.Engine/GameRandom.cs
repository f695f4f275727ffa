namespace Tossling.Engine;

/// <summary>Uniform random numbers from one injectable source.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer in [minInclusive, maxExclusive); minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A uniform float between the two bounds, both included.</summary>
    float Range(float min, float max);
}

public sealed class SeededRandom : IRandomSource
{
    private readonly Random _random;

    public SeededRandom(int seed) => _random = new Random(seed);
    public SeededRandom() => _random = new Random();

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float min, float max)
    {
        if (max < min) (min, max) = (max, min);
        return min + (float)_random.NextDouble() * (max - min);
    }
}

public static class GameRandom
{
    public static int Range(int minInclusive, int maxExclusive) => EngineServices.Require().Random.Range(minInclusive, maxExclusive);
    public static float Range(float min, float max) => EngineServices.Require().Random.Range(min, max);
}
