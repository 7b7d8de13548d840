namespace Brimwell.Platform.Core;

/// <summary>
/// The shared random generator, seeded at boot so that a run can be replayed. It counts what it has handed
/// out since its seed, so its exact state can be written down and put back (<see cref="Restore"/>).
/// </summary>
public sealed class GameRandom
{
    private Random random;

    public GameRandom(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    public int Seed { get; private set; }

    /// <summary>Numbers drawn since the seed was set: with the seed, the generator's whole state.</summary>
    public long Draws { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        random = new Random(seed);
        Draws = 0;
    }

    /// <summary>Puts the generator where it was after <paramref name="draws"/> numbers from <paramref name="seed"/>.</summary>
    public void Restore(int seed, long draws)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(draws);
        Reseed(seed);
        // A seeded generator takes one sample per number, whatever kind of number is asked for.
        for (long i = 0; i < draws; i++) random.NextDouble();
        Draws = draws;
    }

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (float)Next() * (max - min);

    /// <summary>An integer in [min, max): the upper end is excluded.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        // A range wider than an int takes two samples.
        Draws += (long)max - min > int.MaxValue ? 2 : 1;
        return random.Next(min, max);
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => (float)Next();

    private double Next()
    {
        Draws++;
        return random.NextDouble();
    }
}
