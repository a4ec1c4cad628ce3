using QZ.Engine;
using QZ.Engine.Scene;
using QZ.Foundation;
using QZ.Meta;
using QZ.Platform;
using QZ.Shell;
using QZ.UI;

namespace QZ.Board.Menus;

/// <summary>Over a paused board. In the daily challenge it shows the reward, and offers another puzzle.</summary>
public abstract class PauseDialog(ILevelModeMgr mgr) : BoardDialog(mgr)
{
    /// <summary>The best time of a level that was never completed: there is none, and a time of 0 would say otherwise.</summary>
    private const string NoBest = "\u2013";

    [FromLayout] private QZTextDictionary m_TextDic = [];
    [FromLayout] private QZImageDictionary m_ImageDic = [];
    [FromLayout] private Color _bestColor = Color.Black;

    /// <summary>For the dash of a level that was never completed.</summary>
    [FromLayout] private Color _noBestColor = Color.Black;

    public QZTextDictionary TextDic => m_TextDic;

    public QZImageDictionary ImageDic => m_ImageDic;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var isChallenge = Mgr.IsChallenge;
        var best = GameMrg.Instance.PlayerLevelsData?.BestTime ?? 0;
        TextDic["BestTime"].Text = best > 0 ? QZString.GetHourAndMinAndSec(best) : NoBest;
        TextDic["BestTime"].Color = best > 0 ? _bestColor : _noBestColor;
        TextDic["Model"].Text = NameOf((int)Mgr.Diffculty);
        TextDic["TxtBtnLevel"].Text = Text(isChallenge ? "Change" : "Back");
        if (isChallenge)
        {
            var challenge = DailyChallengeMgr.Instance;
            TextDic["TxtChangeNum"].Text = $"{challenge.ChallengeRefreshNum}/{challenge.ChallengeRefreshNumMax}";
            TextDic["TxtReward"].Text = $"{challenge.RewardCoin()}";
        }

        ImageDic["VideoImage"].Node.Active = isChallenge;
        ShowTexts(isChallenge, "TxtChangeNum", "TitleReward", "TxtReward");
        ShowTexts(!isChallenge, "TitleBest", "BestTime");
        ShowNewBest(ImageDic["NewImage"]);
    }

    protected virtual void BackToList()
    {
        Close();
        TellController(Constant.Key.BackLevels);
    }

    private void ShowTexts(bool show, params string[] keys) => Array.ForEach(keys, key => TextDic[key].Node.Active = show);

    /// <summary>Resumes the game.</summary>
    private void OnBack()
    {
        ClickAndClose();
        GameMrg.Instance.GameStatus = GameStatus.Start;
    }

    /// <summary>Goes on with another puzzle: one from the list, or a new challenge.</summary>
    private void OnContinueGame()
    {
        PlayClick();
        if (!Mgr.IsChallenge)
        {
            BackToList();
        }
        else if (DailyChallengeMgr.Instance.CanRefreshChallenge())
        {
            GameEntry.Analytics.SendEvent("challenge_btn_challenge_change");
            AdSteps.ShowRewardVideo(AdPlacement.RefreshChallenge, ChangeChallenge);
        }
        else
        {
            GameEntry.UI.ShowToast("Challenge.TipsRefresh");
        }
    }

    private void ChangeChallenge()
    {
        DailyChallengeMgr.Instance.RefreshChallenge(Mgr.GameMode);
        Close();
        TellBoard(Constant.Key.NewChallange);
    }
}
