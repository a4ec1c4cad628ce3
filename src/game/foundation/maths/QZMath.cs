using System.Numerics;
using QZ.Engine;

namespace QZ.Foundation;

/// <summary>Random numbers and weighted choice from the game's shared dice, and a little geometry.</summary>
public static class QZMath
{
    /// <summary>As many even steps as a float can tell apart between 0 and 1.</summary>
    private const int FloatSteps = 1 << 24;

    /// <summary>From <paramref name="iMin"/> up to but excluding <paramref name="iMax"/>.</summary>
    public static int RandomRange(int iMin, int iMax) => Dice.Shared.Range(iMin, iMax);

    public static int RandomRange(int iMax) => RandomRange(0, iMax);

    /// <summary>Both ends are included.</summary>
    public static float RandomFloatRange(float iMin, float iMax) =>
        float.Lerp(iMin, iMax, RandomRange(FloatSteps + 1) / (float)FloatSteps);

    public static float RandomFloatRange(float iMax) => RandomFloatRange(0, iMax);

    /// <summary>An index, chosen with a chance in proportion to its weight; -1 when nothing has weight.</summary>
    public static int WeightRandom(List<int> list) => IndexOfDraw(list, RandomRange(list.Sum()));

    /// <summary>As with integer weights; a draw of exactly the total gives -1 too.</summary>
    public static int WeightRandom(List<float> list) => IndexOfDraw(list, RandomFloatRange(list.Sum()));

    public static int WeightRandom<T>(List<T> list, Func<T, int> func) => ChooseBy(list, func, WeightRandom);

    public static int WeightRandom<T>(List<T> list, Func<T, float> func) => ChooseBy(list, func, WeightRandom);

    public static int WeightRandomPI<T>(List<T> list, PredicateInt<T> func) => WeightRandom(list, new Func<T, int>(func));

    public static float Distance(Vector3 p1, Vector3 p2) => Vector3.Distance(p1, p2);

    /// <summary>The length of the path through the points.</summary>
    public static float Distance(Vector3[] points) => points.Zip(points.Skip(1), Distance).Sum();

    /// <summary>The direction from one point to the other in the x-y plane, in degrees from -180 to 180.</summary>
    public static float Atan2(Vector3 p1, Vector3 p2) => float.RadiansToDegrees(MathF.Atan2(p2.Y - p1.Y, p2.X - p1.X));

    /// <summary>The point of the stage under a pixel of the screen.</summary>
    public static Vector3 GetWorldPos(Vector2 screenPos) => VectorUtils.ScreenPointToWorldPoint(screenPos, 0);

    private static int IndexOfDraw<TWeight>(List<TWeight> weights, TWeight draw)
        where TWeight : INumber<TWeight>
    {
        for (var i = 0; i < weights.Count; i++)
        {
            draw -= weights[i];
            if (draw < TWeight.Zero)
            {
                return i;
            }
        }

        return -1;
    }

    private static int ChooseBy<T, TWeight>(List<T> list, Func<T, TWeight> weigh, Func<List<TWeight>, int> choose)
    {
        var weights = ListPool.Spawn<TWeight>();
        foreach (var element in list)
        {
            weights.Add(weigh(element));
        }

        var index = choose(weights);
        ListPool.Despawn(weights);
        return index;
    }
}
