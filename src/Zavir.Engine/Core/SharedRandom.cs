using System.Numerics;

namespace Zavir.Engine.Core;

/// <summary>The one random generator the game shares; tests seed it.</summary>
public sealed class SharedRandom
{
    Random _generator;

    public SharedRandom(int? seed = null) => _generator = seed.HasValue ? new Random(seed.Value) : new Random();

    public void Seed(int seed) => _generator = new Random(seed);

    /// <summary>An integer from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>; the minimum when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _generator.Next(minInclusive, maxExclusive);

    /// <summary>A point uniformly distributed inside the unit circle.</summary>
    public Vector2 InsideUnitCircle()
    {
        var angle = _generator.NextDouble() * Math.PI * 2.0;
        var radius = Math.Sqrt(_generator.NextDouble());
        return new Vector2((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius));
    }
}
