using QZ.Engine;
using QZ.Foundation;
using QZ.Main;
using QZ.Shell;

namespace QZ.Meta;

/// <summary>Draws the challenge of the day, re-rolls it and pays for it. The day turns over only when the game starts.</summary>
public sealed class DailyChallengeMgr : QZInstance<DailyChallengeMgr>
{
    private const int mChallengeRefreshNumMax = 5;

    // Stored in place of a row's id.
    private const int NoneDrawn = 0;
    private const int Paid = -1;

    private QZDailyChallengeInfo[] mDailyChallengeInfo = [];
    private QZDailyChallengeInfo? mChallenge;
    private int mChallengeRefreshNum;
    private bool isSuccess;

    /// <summary>The re-rolls used today.</summary>
    public int ChallengeRefreshNum => mChallengeRefreshNum;

    public int ChallengeRefreshNumMax => mChallengeRefreshNumMax;

    /// <summary>Today's reward has been paid.</summary>
    public bool ChallengeSuccess { get => isSuccess; set => isSuccess = value; }

    /// <summary>The free hints used in today's challenges. Restarts and re-rolls do not give them back; a new day does.</summary>
    public int HintsUsed
    {
        get => Store.GetInt(Constant.Store.DailyChallengeHints);
        set => Store.SetValue(Constant.Store.DailyChallengeHints, value);
    }

    private static QZDictionaryData Store => QZDictionaryData.Instance;

    public void Init()
    {
        mDailyChallengeInfo = GameEntry.DataTable.GetDataTable<QZDailyChallengeInfo>().GetAllDataRows();
        isSuccess = false;
        if (QZTimeUtils.IsNewDay(setDayTime: true))
        {
            RandChallenge();
            SetRefreshNum(0);
            HintsUsed = 0;
            return;
        }

        var id = Store.GetInt(Constant.Store.DailyChallengeData, NoneDrawn);
        mChallengeRefreshNum = Store.GetInt(Constant.Store.DailyChallengeRefresh);
        mChallenge = Array.Find(mDailyChallengeInfo, row => row.Id == id);
        isSuccess = id < 0;
        if (id == NoneDrawn)
        {
            RandChallenge();
        }
    }

    public void RandChallenge() => Draw(mDailyChallengeInfo);

    public QZDailyChallengeInfo GetChallengeToday() => mChallenge ?? Draw(mDailyChallengeInfo);

    public bool CanRefreshChallenge() => mChallengeRefreshNum < mChallengeRefreshNumMax;

    /// <summary>Draws again among that game's rows, where the same one may come up.</summary>
    /// <returns>False, with nothing changed, when today's re-rolls are used up or the game has no row.</returns>
    public bool RefreshChallenge(GameMode mode)
    {
        var rows = Array.FindAll(mDailyChallengeInfo, row => row.GameMode == (int)mode);
        if (!CanRefreshChallenge() || rows.Length == 0)
        {
            return false;
        }

        var (first, last) = (Array.IndexOf(mDailyChallengeInfo, rows[0]), Array.IndexOf(mDailyChallengeInfo, rows[^1]));
        QZDebug.Log($">> RefreshChallenge {first} - {last}");
        Draw(rows);
        SetRefreshNum(mChallengeRefreshNum + 1);
        return true;
    }

    public int RewardCoin() => GetChallengeToday().RewardGold;

    /// <summary>Pays today's reward, unless it has been paid.</summary>
    /// <param name="dou">Twice the gold and twice the experience.</param>
    public void GetReward(bool dou)
    {
        if (isSuccess)
        {
            return;
        }

        var (challenge, factor) = (GetChallengeToday(), dou ? 2 : 1);

        // Marked first: the gold's save then takes the mark along, and a crash can not lead to a second payment.
        isSuccess = true;
        Store.SetValue(Constant.Store.DailyChallengeData, Paid);
        PlayerManager.Instance.AddGold(challenge.RewardGold * factor);
        PlayerManager.Instance.AddExperience(challenge.RewardExperience * factor);
    }

    private QZDailyChallengeInfo Draw(QZDailyChallengeInfo[] rows)
    {
        mChallenge = Dice.Shared.Pick(rows);

        // No draw makes a day that is paid payable again.
        Store.SetValue(Constant.Store.DailyChallengeData, isSuccess ? Paid : mChallenge.Id);
        return mChallenge;
    }

    private void SetRefreshNum(int used)
    {
        mChallengeRefreshNum = used;
        Store.SetValue(Constant.Store.DailyChallengeRefresh, used);
    }
}
