namespace Orvane.Logic;

/// <summary>Knuth's subtractive generator. Saves and peers depend on its exact numbers, so it does not rely on the runtime's.</summary>
internal sealed class SubtractiveGenerator
{
    const int Modulus = int.MaxValue;
    const int SeedBase = 161803398;
    const int Length = 55;

    // Entry 0 is unused.
    readonly int[] table = new int[Length + 1];
    int first;
    int second = 21;

    public SubtractiveGenerator(int seed)
    {
        var previous = table[Length] = SeedBase - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        var current = 1;
        for (var i = 1; i < Length; i++)
        {
            table[21 * i % Length] = current;
            (previous, current) = (current, Wrap(previous - current));
        }
        for (var pass = 0; pass < 4; pass++)
            for (var i = 1; i <= Length; i++) table[i] = Wrap(table[i] - table[1 + (i + 30) % Length]);
    }

    /// <summary>An integer from <paramref name="min"/> up to, not including, <paramref name="max"/>.</summary>
    public int Next(int min, int max)
    {
        first = first % Length + 1;
        second = second % Length + 1;
        var sample = table[first] - table[second];
        table[first] = sample = Wrap(sample == Modulus ? sample - 1 : sample);
        return (int)(sample * (1.0 / Modulus) * (max - min)) + min;
    }

    static int Wrap(int value) => value < 0 ? value + Modulus : value;
}
