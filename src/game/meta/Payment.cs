using QZ.Shell;

namespace QZ.Meta;

/// <summary>
/// How a help in a puzzle is had: for gold when the player has enough, else for a rewarded video. Gold spent here is saved at
/// once and shown on every open top bar.
/// </summary>
public static class Payment
{
    /// <summary>The player's gold covers the price. Without a price, a help cannot be had for gold.</summary>
    public static bool CanPay(int? price) => price is { } known && PlayerManager.Instance.GetGold() >= known;

    /// <summary>Pays with gold when it covers the price, else asks for the video.</summary>
    /// <param name="grant">Gives the help once it is paid for; it never runs when the video fails.</param>
    public static void WithGoldElseVideo(int? price, string placement, Action grant)
    {
        if (price is { } gold && CanPay(gold))
        {
            WithGold(gold, grant);
        }
        else
        {
            WithVideo(placement, grant);
        }
    }

    /// <summary>Spends the price, which the caller has checked against the gold, then gives the help.</summary>
    public static void WithGold(int price, Action grant)
    {
        PlayerManager.Instance.AddGold(-price);
        QZNotification.Push(null, Constant.Notification.EID_PRO_Home, Constant.Key.RefreshGold);
        grant();
    }

    /// <param name="placement">One of <see cref="Platform.AdPlacement"/>.</param>
    public static void WithVideo(string placement, Action grant) => AdSteps.ShowRewardVideo(placement, grant);
}
