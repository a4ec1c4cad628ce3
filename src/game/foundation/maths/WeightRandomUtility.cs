/*
 * Forwards each choice unchanged to QZMath, which draws a number up to the sum of the weights and
 * subtracts them in list order; the index that takes it below zero wins.
 */
namespace QZ.Foundation;

/// <summary>The weighted choices of <see cref="QZMath"/> under their older name.</summary>
public static class WeightRandomUtility
{
    public static int WeightRandom(List<int> list) => QZMath.WeightRandom(list);

    public static int WeightRandom(List<float> list) => QZMath.WeightRandom(list);

    public static int WeightRandom<T>(List<T> list, Func<T, int> func) => QZMath.WeightRandom(list, func);

    public static int WeightRandom<T>(List<T> list, Func<T, float> func) => QZMath.WeightRandom(list, func);

    public static int WeightRandomPI<T>(List<T> list, PredicateInt<T> func) => QZMath.WeightRandomPI(list, func);
}
