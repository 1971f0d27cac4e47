namespace Pipwhistle.Engine;

/// <summary>The one seedable source of chance: a seed and a list of inputs replay a run exactly.</summary>
public sealed class GameRandom
{
    private Random random;

    public GameRandom(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    /// <summary>An integer in [min, maxExclusive); returns min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>A value in [0, 1).</summary>
    public double NextDouble() => random.NextDouble();

    public int Next() => random.Next();

    /// <summary>A fresh generator drawn from this one, for code that wants "a generator seeded anew" per call.</summary>
    public Random Fork() => new(random.Next());
}
