/*
 * Checks the question put to a new player at the first tap on Sudoku: where each answer leads,
 * that a double tap cannot answer it, and that it is asked only once. Each test begins with a
 * first run, and two of them start the game again to see what was stored.
 */
using QZ.Headless;
using QZ.Meta;
using QZ.Platform;
using QZ.Shell;
using QZ.UI;

namespace QZ.Tests.Flows.Meta;

public sealed class NoviceGuidanceTests
{
    [Theory]
    [InlineData("BtnNew", 0, "home_player_never", UIFormId.GuideForm)]
    [InlineData("BtnOld", 0, "home_player_have", UIFormId.SudokuDifficultyForm)]
    [InlineData("BtnOld", 1, "home_player_have", UIFormId.SudokuDifficultyForm)]
    [InlineData("BtnOld", 2, "home_player_have", UIFormId.HomeForm)]
    public void Each_answer_leads_on_and_only_a_new_player_keeps_the_tutorial(string answer, int stage, string report, UIFormId next)
    {
        using var game = TestGame.FirstRun();
        // The configuration is stored before Sudoku is opened, since it decides where an
        // experienced player goes: stages 0 and 1 to the difficulties, 2 back home.
        if (stage > 0)
        {
            GameEntry.Setting.SetObject(Constant.Setting.RemoteConfig, new QZRemoteConfig { StageValue = stage });
        }

        game.Play(GameMode.Sudoku).Tap(answer);
        game.Wait(2);

        Assert.True(game.IsOpen(next));
        Assert.False(game.IsOpen(UIFormId.NoviceGuidanceForm));
        Assert.Contains(report, game.Platform.EventNames);
        game.CrashAndStartAgain();
        // After the crash, the tutorial must still be pending for a new player and settled for an
        // experienced one.
        Assert.Equal(answer == "BtnNew", GuideMrg.Instance.CheckGuide(GuideType.GT_1));
    }

    [Fact]
    public void The_second_half_of_a_double_tap_does_not_answer_the_question()
    {
        using var game = TestGame.FirstRun();

        game.TapNow(game.CardOf(GameMode.Sudoku)["BtnGo"]);
        game.Wait(0.15);

        // The dialog is up by then, but its button must not accept taps so soon after the one that
        // opened it.
        Assert.False(game.CanTap(game.Find("BtnOld")));
    }

    [Fact]
    public void The_question_is_asked_once_even_when_it_is_closed_unanswered()
    {
        using var game = TestGame.FirstRun();
        game.Play(GameMode.Sudoku).Tap("BtnClose");

        // Closing counts as having been asked, so the next start goes straight to the first step
        // of the tutorial.
        game.QuitAndStartAgain().Play(GameMode.Sudoku).WaitFor(UIFormId.GuideForm);

        Assert.Equal(1, game.TutorialStep);
    }
}
