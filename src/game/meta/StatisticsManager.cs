/*
 * Turns ad shows and finished levels into event names with a number in them, and sends those up to
 * a cap. Init has to run first: it loads the names already sent and decides whether the player
 * still counts as new. SendEventNum and SendEvent24Num then pick a counter by the format they are
 * given, and both pass what is left to SendEvent, which also stores the sent names. The ad
 * counters live only in memory, so they start from 0 with each run.
 */
using QZ.Foundation;
using QZ.Shell;

namespace QZ.Meta;

/// <summary>Sends the numbered analytics events of ads, of finished levels and of a new player's first day.</summary>
public sealed class StatisticsManager : QZInstance<StatisticsManager>
{
    // The formats of SendEventNum.
    public const string GameEnd = "game_end_{0}";
    public const string IntShow = "int_show_{0}";
    public const string VideoShow = "rv_show_{0}";

    // The formats of SendEvent24Num.
    public const string GameEnd24 = "game_end_{0}_tf";
    public const string IntShow24 = "int_show_{0}_in24hours";
    public const string VideoShow24 = "rv_show_{0}_in24hours";
    public const string VideoShowTimes24 = "rv_show_{0}times_in24hours";

    // The highest numbers that are reported.
    private const int LevelNum = 20;
    private const int IntAdNum = 10;
    private const int VideoAdNewNum = 10;
    private const int VideoAd3Num = 3;

    /// <summary>The names of the once-only events that have been sent, each with the value 1.</summary>
    private Dictionary<string, int> mKeyV = [];

    /// <summary>
    /// Set by Init alone, so a session that runs past the first day keeps the answer it started
    /// with.
    /// </summary>
    private bool mIsNewPlayer;
    private int mIntAdNum;
    private int mIntAd24Num;
    private int mVideoAdNum;
    private int mVideoAd3Num;
    private int mVideoAd24Num;

    public void Init()
    {
        // This comes before any SendEvent below, because SendEvent stores mKeyV: sent earlier, an
        // event would overwrite the saved names with the empty set.
        mKeyV = QZTimeUtils.IsNewDay(setDayTime: true)
            ? []
            : GameEntry.Setting.GetObject<Dictionary<string, int>>(Constant.Setting.Statistics);
        var firstDay = QZDictionaryData.Instance.GetValue(Constant.Store.FristDay, "");
        if (firstDay == "")
        {
            QZDictionaryData.Instance.SetValue(Constant.Store.FristDay, QZTimeUtils.CurrentTime());
            mIsNewPlayer = true;
            SendEvent("first_open");
            return;
        }

        QZDebug.Log($"diff1 {firstDay}");
        var (first, now) = (QZTimeUtils.GetConvertIntDateTime(firstDay), QZTimeUtils.CurrentNetTime);
        if (QZTimeUtils.IsToday(first))
        {
            QZDebug.Log($"diff1 IsToday {firstDay},{first.Hour},{now.Hour}");
            mIsNewPlayer = true;
        }
        else if (QZTimeUtils.IsConsecutiveDay(first, now))
        {
            QZDebug.Log($"diff1 IsConsecutiveDay {first.Hour} {now.Hour}");
            SendEvent("d2_retention");
            // Compares hours only, to stretch the first day into the next one. With a first start
            // at 15:40, a start at 15:10 or 15:55 the next day still counts as new (15 >= 15), and
            // one at 16:00 does not.
            mIsNewPlayer = first.Hour >= now.Hour;
        }
        else
        {
            QZDebug.Log("diff1 sNewPlayer false");
            mIsNewPlayer = false;
        }
    }

    public void SendEvent(string eventName)
    {
        QZDebug.Log($">> Base SendEvent {eventName}");
        GameEntry.Analytics.SendEvent(eventName);
        GameEntry.Setting.SaveObject(Constant.Setting.Statistics, mKeyV);
    }

    /// <param name="num">The level's number; ads are counted here.</param>
    public void SendEventNum(string eventformat, int num = 0)
    {
        // The counter goes up even when nothing is sent. The tenth interstitial gives int_show_10;
        // the eleventh exceeds the cap and gives null, as does a format not listed here.
        var name = eventformat switch
        {
            GameEnd => Numbered(eventformat, num, LevelNum),
            IntShow => Numbered(eventformat, ++mIntAdNum, IntAdNum),
            VideoShow => Numbered(eventformat, ++mVideoAdNum, VideoAdNewNum),
            _ => null,
        };
        if (name is not null)
        {
            SendEvent(name);
        }
    }

    /// <summary>Like <see cref="SendEventNum"/>, but sends each name only once, and most of them only for a new player.</summary>
    public void SendEvent24Num(string eventformat, int num = 0)
    {
        var name = eventformat switch
        {
            GameEnd24 => Numbered(eventformat, num, LevelNum),
            IntShow24 => Numbered(eventformat, ++mIntAd24Num, IntAdNum),
            VideoShow24 => Numbered(eventformat, ++mVideoAd24Num, VideoAdNewNum),
            VideoShowTimes24 => Numbered(eventformat, ++mVideoAd3Num, VideoAd3Num),
            _ => null,
        };
        // TryAdd stands last so that a name is recorded only when it is really going out;
        // SendEvent then saves it with the rest.
        if (name is not null && (mIsNewPlayer || eventformat == VideoShowTimes24) && mKeyV.TryAdd(name, 1))
        {
            SendEvent(name);
        }
    }

    private static string? Numbered(string format, int number, int highest) =>
        number <= highest ? QZString.Format(format, number) : null;
}
