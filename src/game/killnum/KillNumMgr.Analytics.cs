using QZ.Board;
using QZ.Foundation;
using QZ.Shell;

namespace QZ.KillNum;

public sealed partial class KillNumMgr
{
    public const string StartEvent = "game_kill_level_start";

    private static readonly int[] TimeMarks = [60, 180, 300];

    private readonly BucketEvent mSendInput = new("game_killnum_clicknum_{0}", [1, 2, 3, 4, 5, 10, 20, 30, 40]);

    private readonly BucketEvent mSendPoint = new(
        "game_killnum_getpot_{0}",
        [1, 10, 20, 50, 100, 200, 300, 500, 700, 1000, 1500, 2000, 2500, 3000, 4000, 5000, 6000, 7000],
        "0000");

    private int mSendTime;
    private bool mFirstAdShow = true;
    private bool mFirstAdUse = true;

    /// <summary>What has happened on the prop screen.</summary>
    public enum ArcadeState
    {
        Shown = 1,
        Closed,
        UsedForGold,
        UsedByVideo,
    }

    /// <summary>Whole seconds played in this process.</summary>
    public int CurTime { get; set; }

    /// <summary>Requests for the energy prop in this game, granted or not.</summary>
    public int EnergyNum { get; set; }

    /// <summary>Requests for the number change in this game, granted or not.</summary>
    public int ChangeNum { get; set; }

    /// <summary>Games started on the very first visit.</summary>
    public int FirePlayNum { get; set; }

    private static bool IsFirstVisit => GameEntry.Setting.GetBool(Constant.Setting.KillNumEventFristTime, true);

    /// <summary>From now on, the events of the very first visit are no longer sent.</summary>
    public void EndVisit()
    {
        GameEntry.Setting.SetBool(Constant.Setting.KillNumEventInput, true);
        GameEntry.Setting.SetBool(Constant.Setting.KillNumEventFristTime, false);
        FirePlayNum = 0;
    }

    public void SendEventInput()
    {
        if (!GameEntry.Setting.GetBool(Constant.Setting.KillNumEventInput, false))
        {
            mSendInput.Send(InputNum);
        }
    }

    public void SendEventScore(int score) => mSendPoint.Send(score);

    /// <summary>Reports each mark of play time once in an installation.</summary>
    public void SendTimeEvent()
    {
        mSendTime = GameEntry.Setting.GetInt(Constant.Setting.KillNumEventTime, TimeMarks[0] - 1);
        var mark = Array.FindLast(TimeMarks, seconds => seconds <= CurTime);
        if (mSendTime < mark)
        {
            GameEntry.Setting.SetInt(Constant.Setting.KillNumEventTime, mark);
            Send($"game_killnum_{mark / 60}m");
        }
    }

    public void SendFristPlayTimeEvent() => FirePlayNum += IsFirstVisit ? 1 : 0;

    public void SendEventRank()
    {
        if (IsFirstVisit)
        {
            Send("frist_clik_numhome_rank");
        }

        Send("killnum_clik_numhome_rank");
    }

    public void SendArcadeEnergyAdEvent(bool isUse)
    {
        var step = isUse ? "use" : "show";
        ref var isFirst = ref isUse ? ref mFirstAdUse : ref mFirstAdShow;
        Send($"killnum_bloodbackad_{step}");
        if (isFirst && IsFirstVisit)
        {
            isFirst = false;
            Send($"frist_bloodbackad_{step}");
        }
    }

    /// <summary>Only notes that the prop's button has been pressed; nothing is sent.</summary>
    public void SendArcadeTipsEvent(KillArcadeType type, bool hasShow)
    {
        if (type is KillArcadeType.Change or KillArcadeType.Energy)
        {
            IsFirstTime(Constant.Setting.KillNumEventTipsUse, type);
        }
    }

    public void SendArcadeWin(KillArcadeType type, ArcadeState state)
    {
        if (type is not (KillArcadeType.Change or KillArcadeType.Energy) || !Enum.IsDefined(state))
        {
            return;
        }

        var prop = type == KillArcadeType.Change ? "cgnum" : "bloodback";
        var (step, firstStep, firstKey) = state switch
        {
            ArcadeState.Shown => ("show", "show", Constant.Setting.KillNumEventWin),
            ArcadeState.UsedForGold => ("usebycoin", "use", Constant.Setting.KillNumEventWinUse),
            ArcadeState.UsedByVideo => ("usebyad", "use", Constant.Setting.KillNumEventWinUse),
            _ => ("close", null, null),
        };

        Send($"killnum_win_{prop}_{step}");
        if (firstKey is not null && IsFirstTime(firstKey, type))
        {
            Send($"frist_win_{prop}_{firstStep}");
        }
    }

    /// <summary>True once in an installation for each key and prop.</summary>
    private static bool IsFirstTime(string keyFormat, KillArcadeType type)
    {
        var key = QZString.Format(keyFormat, type);
        var isFirst = GameEntry.Setting.GetBool(key, true);
        GameEntry.Setting.SetBool(key, false);
        return isFirst;
    }

    private static void Send(string name) => GameEntry.Analytics.SendEvent(name);
}
