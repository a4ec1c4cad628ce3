namespace QZ.Engine;

/// <summary>A random source that repeats exactly from its seed, on every platform (SplitMix64).</summary>
public sealed class Dice(long seed)
{
    private static readonly Global<Dice> Game = new(() => new Dice(App.IsRunning ? App.Host.Seed : 0));

    private ulong _state = (ulong)seed;

    /// <summary>The game's own dice, seeded by the host.</summary>
    public static Dice Shared => Game.Value;

    /// <summary>From 0 up to but excluding 1.</summary>
    public float Fraction() => (Next() >> 40) / (float)(1 << 24);

    /// <summary>From <paramref name="min"/> up to but excluding <paramref name="max"/>; min when the two are equal.</summary>
    public int Range(int min, int max) => (int)(min + (long)((Next() >> 11) / (double)(1L << 53) * ((long)max - min)));

    public float Range(float min, float max) => float.Lerp(min, max, Fraction());

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var other = Range(0, i + 1);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }

    private ulong Next()
    {
        var bits = _state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
