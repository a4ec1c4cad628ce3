using System.Globalization;
using System.Numerics;

namespace QZ.Foundation;

/// <summary>Extremes, cent amounts, and large numbers in short form.</summary>
public static partial class MathUtils
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static int GetRandNumber(int iMin, int iMax) => QZMath.RandomRange(iMin, iMax);

    public static float Distance(Vector3 p1, Vector3 p2) => QZMath.Distance(p1, p2);

    public static float Distance(Vector3[] points) => QZMath.Distance(points);

    public static int GetMaxValue(IReadOnlyList<int> a) => a.Max();

    /// <param name="defaultMinValue">Plays no part: the array must not be empty.</param>
    public static int GetMinValue(int[] a, int defaultMinValue = 0) => a.Min();

    public static double CentToDollar(long cent) => cent * 0.01;

    public static string CentToDollarString(long cent) =>
        Math.Round(CentToDollar(cent), 2, MidpointRounding.AwayFromZero).ToString(Invariant);
}
