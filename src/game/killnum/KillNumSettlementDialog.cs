/*
 * Fills the result screen from the board's progress at each opening and sends most of its buttons
 * through the shared exits of the base dialog. While IsLevelFristPlay is set, an opening clears it
 * and books the game through CountGame; later openings only record, submit and show the score
 * again. Progress.IsOver decides between the two main buttons: continue for a running game, next
 * for a finished one.
 */
using QZ.Foundation;
using QZ.Meta;
using QZ.Shell;
using QZ.UI;

namespace QZ.KillNum;

/// <summary>The result of a game. It can be opened again and again, but only its first opening pays.</summary>
public sealed class KillNumSettlementDialog : KillNumScoreDialog
{
    public QZButtonDictionary ButtonDic { get; set; } = [];

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (Board.IsLevelFristPlay)
        {
            Board.IsLevelFristPlay = false;
            CountGame();
        }

        // Also without a new best: the application may have died between the end of the game and its result.
        Manager.RecordBestScore();
        GameEntry.Platform.SubmitScore(KillNumMgr.Leaderboard, Progress.CurScore, "");

        TextDic["CurScoreText"].Text = $"{Progress.CurScore}";
        // Read after RecordBestScore, so a best recorded there is already shown.
        TextDic["BestScoreText"].Text = $"{Progress.BestScore}";
        TextDic["ModelText"].Text = Text("NoRank");
        TextDic["DescText"].Text = QZString.Format(Text("Defeat"), Manager.DefeatPeople(Progress.CurScore));
        ButtonDic["ContinueButton"].Node.Active = !Progress.IsOver;
        ButtonDic["NextButton"].Node.Active = Progress.IsOver;
        // Clears IsNewBest after reading it, so reopening this result shows no mark.
        ShowNewBest();
    }

    private static void CountGame()
    {
        GameEntry.Analytics.SendEvent("game_killnum_level_pass");
        TaskMgr.Instance.UpdtaeTaskValue(TaskType.Level, GameMode.KillNum, Manager.Diffculty, 1);
        // A challenge game counts for analytics and the task, but earns no experience here.
        if (!Manager.IsChallenge)
        {
            PlayerManager.Instance.AddExperience(1);
        }
    }

    private void OnBack() => Dismiss();

    private void OnContinueGame() => Dismiss();

    private void OnRestStarGame() => Restart("game_killnum_finish_regame");

    private void OnHomeMenu() => GoHome("game_killnum_level_pass_home");

    private void OnRank()
    {
        PlayClick();
        GameEntry.Analytics.SendEvent("game_killnum_level_pass_rank");
        GameEntry.Platform.LeaderboardsData(KillNumMgr.Leaderboard);
    }

    private void onShare()
    {
        PlayClick();
        GameEntry.UI.ShowToast("Game.Wait");
    }
}
