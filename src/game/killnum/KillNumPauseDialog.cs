/*
 * Fills the pause screen from the shared progress each time it opens, and switches its texts
 * between a normal game and a daily challenge. The button handlers then either leave the dialog or
 * act on top of it. Going back also sets the board's status, on which the game's delayed steps
 * depend.
 */
using QZ.Meta;
using QZ.Shell;
using QZ.UI;

namespace QZ.KillNum;

/// <summary>The pause of a game: its score beside the best or, in a daily challenge, beside the reward.</summary>
public sealed class KillNumPauseDialog : KillNumScoreDialog
{
    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var isChallenge = Manager.IsChallenge;
        TextDic["Score"].Text = $"{Progress.CurScore}";
        // A best score of 0 means none is recorded yet, so the current score stands in for it.
        TextDic["BestScore"].Text = $"{(Progress.BestScore != 0 ? Progress.BestScore : Progress.CurScore)}";
        TextDic["TxtBtnRank"].Text = Text(isChallenge ? "Change" : "Rank");
        ShowTexts(!isChallenge, "TitleBest", "BestScore");
        ShowTexts(isChallenge, "TitleReward", "TxtReward", "TxtChangeNum");
        ImageDic["VideoImage"].Node.Active = isChallenge;
        if (isChallenge)
        {
            var challenge = DailyChallengeMgr.Instance;
            TextDic["TxtChangeNum"].Text = $"{challenge.ChallengeRefreshNum}/{challenge.ChallengeRefreshNumMax}";
            TextDic["TxtReward"].Text = $"{challenge.RewardCoin()}";
        }

        ShowNewBest();
    }

    private void ShowTexts(bool isShown, params string[] keys) => Array.ForEach(keys, key => TextDic[key].Node.Active = isShown);

    private void OnBack()
    {
        Dismiss();
        // A finished game must not return to Start, or it would count as running again.
        Board.GameStatus = Progress.IsOver ? GameStatus.Success : GameStatus.Start;
    }

    private void OnRestStarGame() => Restart();

    private void OnHomeMenu() => GoHome();

    /// <summary>
    /// Despite its name, this does not resume the game: it serves the button labelled "Change" or
    /// "Rank" in OnOpen.
    /// </summary>
    private void OnContinueGame()
    {
        PlayClick();
        if (Manager.IsChallenge)
        {
            // There is no other KillNum challenge to change to.
            GameEntry.UI.ShowToast("Game.Wait");
        }
        else
        {
            GameEntry.Platform.LeaderboardsData(KillNumMgr.Leaderboard);
        }
    }
}
