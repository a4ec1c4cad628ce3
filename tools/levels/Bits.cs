using System.Numerics;

namespace QZ.Tools.Levels;

/// <summary>Small sets of numbers, kept as the bits of an integer.</summary>
internal static class Bits
{
    public static int Count(int set) => BitOperations.PopCount((uint)set);

    public static bool Has(int set, int member) => (set >> member & 1) != 0;

    public static int Lowest(int set) => BitOperations.TrailingZeroCount(set);

    public static IEnumerable<int> Members(int set)
    {
        for (; set != 0; set &= set - 1)
        {
            yield return Lowest(set);
        }
    }

    /// <summary>The union of those sets whose positions are chosen.</summary>
    public static int UnionOf(int[] sets, int chosen)
    {
        var union = 0;
        for (; chosen != 0; chosen &= chosen - 1)
        {
            union |= sets[Lowest(chosen)];
        }

        return union;
    }

    /// <summary>The numbers from 0 up to but excluding the count.</summary>
    public static int All(int count) => (1 << count) - 1;

    /// <summary>Every way to choose so many of the numbers below the count.</summary>
    public static int[] Choices(int count, int chosen) => [.. Enumerable.Range(0, 1 << count).Where(set => Count(set) == chosen)];
}
