/*
 * Animates the gold counter of the top bar. Coins are clones of the bar's gold image that pop up
 * around a point, then fly along a slightly random curve to that image. The number rolls
 * separately, in a routine that steps the label towards the player's gold; neither animation
 * changes the gold itself.
 */
using System.Numerics;
using QZ.Engine;
using QZ.Engine.Animation;
using QZ.Engine.Timing;
using QZ.Shell;

namespace QZ.UI;

public sealed partial class FormBase
{
    private const int MostFlyingCoins = 5;
    private const int FlightLegs = 5;

    /// <summary>
    /// The count in progress, kept so that a new one can stop it; two at once would both write the
    /// label.
    /// </summary>
    private Routine? _rolling;

    /// <summary>Points evenly spread on a circle, clockwise from its top, each moved by up to <paramref name="randomScope"/>.</summary>
    public static List<Vector2> GetCirclePoints(float r, float x, float y, int count, float randomScope) =>
    [
        .. Enumerable.Range(0, count)
            .Select(i => float.SinCos(float.DegreesToRadians(i * (360 / count))))
            .Select(angle => new Vector2(x + r * angle.Sin, y + r * angle.Cos) + Scatter(randomScope)),
    ];

    /// <summary>Counts from the number shown to the player's gold.</summary>
    public void PlayGoldNumberRolling()
    {
        _rolling?.Stop();
        _rolling = Run(GoldNumberRolling());
    }

    /// <summary>Coins pop up around a point of the stage and fly into the counter.</summary>
    public void PlayFlyGoldProdution(int count, Vector2 origin)
    {
        var dice = Dice.Shared;
        // Caps the coins, not the gold: 200 shows five coins, 3 shows three, and zero or less
        // shows none.
        var coins = Math.Min(count, MostFlyingCoins);
        for (var i = 0; i < coins; i++)
        {
            var coin = mGoldImage.Clone(Node);
            (coin.Scale, coin.Active, coin.WorldPosition) = (Vector2.Zero, true, origin + Scatter(50));
            // Later coins tend to start later: with five coins, the last waits up to 4 × 0.2 = 0.8
            // seconds.
            new Sequence(coin)
                .Then(coin.ScaleTo(1, dice.Range(0, 0.2f)).Eased(Ease.OutBack).Delayed(i * dice.Range(0, 1f / coins)))
                .Then(coin.MoveAlong(FlightFrom(coin.LocalPosition), dice.Range(0.3f, 0.9f)).Eased(Ease.Linear))
                .WhenDone(() =>
                {
                    coin.Destroy();
                    GameEntry.Sound.PlaySoundById(SoundId.GoldLands);
                });
        }
    }

    private static Vector2 Scatter(float reach) => new(Dice.Shared.Range(-reach, reach), Dice.Shared.Range(-reach, reach));

    private Route FlightFrom(Vector2 start)
    {
        var end = mGoldImage.LocalPosition;
        // Four points at 1/5 to 4/5 of the way, each nudged by up to 1 on both axes. The cast
        // keeps the division from rounding to 0.
        var between = Enumerable.Range(1, FlightLegs - 1).Select(leg => Vector2.Lerp(start, end, leg / (float)FlightLegs) + Scatter(1));
        return Route.Curved([start, .. between, end]);
    }

    /// <summary>Closes the gap by thousands, then hundreds, tens and ones.</summary>
    private IEnumerable<Wait> GoldNumberRolling()
    {
        yield return Wait.Seconds(0.1f);
        // The label must hold a plain whole number, or the parse throws. The gold is read once, so
        // a later change needs a new call.
        var (shown, gold) = (long.Parse(mTxtGold.Text), Player.Gold);
        // A wider gap gets shorter pauses: a gap of 100 asks for 0.0001 seconds a step.
        var pause = Wait.Seconds(0.01f / Math.Max(Math.Abs(gold - shown), 1));
        while (Math.Abs(gold - shown) is > 1 and var gap)
        {
            // The step is the gap's highest power of ten, so it can't overshoot. A gap of 123
            // shrinks to 23, 13, 3, 2, then 1, where the loop ends and the last line writes the
            // exact total.
            shown += Math.Sign(gold - shown) * (long)Math.Pow(10, $"{gap}".Length - 1);
            mTxtGold.Text = $"{shown}";
            yield return pause;
        }

        mTxtGold.Text = $"{gold}";
    }
}
