/*
 * Shows today's challenge in one of two states, open or done, and starts it through the home
 * screen that opened the form. OnOpen keeps that screen for OnStart, which turns the challenge's
 * row into a StartLevel call.
 */
using QZ.Engine.UI;
using QZ.Meta.Home;
using QZ.Shell;

namespace QZ.Meta.Challenge;

/// <summary>Offers today's challenge, or says that it is done.</summary>
public sealed class DailyChallengeForm : MetaForm
{
    /// <summary>
    /// Null when something else opened the form; the start button then only closes it.
    /// </summary>
    private HomeForm? mHomeForm;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        BindCloseButton();
        Bind("Center/Content/BtnStart", OnStart);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        mHomeForm = Opener<HomeForm>(userData, "HomeForm is invalid when open DailyChallengeForm.");
        if (mHomeForm is null)
        {
            return;
        }

        var isDone = DailyChallengeMgr.Instance.ChallengeSuccess;
        var content = Node["Center/Content"];
        content.Get<Label>("TxtMsg").Text = Text(isDone ? "Challenge.TipsSuccess2" : "Challenge.Tips");
        content.Get<Label>("TxtReward").Text = isDone ? "" : $"{DailyChallengeMgr.Instance.RewardCoin()}";
        // Both states set the same nodes on each opening, so nothing stays hidden from an earlier
        // one.
        content["TxtReward"].Active = !isDone;
        content["BtnStart"].Active = !isDone;
    }

    private void OnStart()
    {
        var challenge = DailyChallengeMgr.Instance.GetChallengeToday();
        GameEntry.Analytics.SendEvent("challenge_btn_challenge_windowsin_play");
        switch ((GameMode)challenge.GameMode)
        {
            // This game always starts as Easy at level 0, whatever the row says; the two below
            // take difficulty and level from it. Another mode starts nothing.
            case GameMode.KillNum:
                mHomeForm?.StartLevel(GameMode.KillNum, GameDifficulty.Easy, 0);
                break;
            case var game and (GameMode.Sudoku or GameMode.Binoxxo):
                mHomeForm?.StartLevel(game, (GameDifficulty)challenge.GameDifficulty, challenge.Level);
                break;
        }

        Close();
    }
}
