/*
 * Photographs the difficulty lists, the level list and the unlock, pause and result dialogs.
 * Sudoku and Binoxxo each get one game, and each walk is a chain in which a tap must close one
 * form before the next can be reached.
 */
using QZ.Board;
using QZ.Meta.Home;
using QZ.Shell;
using QZ.UI;

namespace QZ.Tools.Screens;

/// <summary>The lists and dialogs that Sudoku and Binoxxo share.</summary>
internal sealed class MenusTour : Tour
{
    protected override void Walk()
    {
        WalkSudoku();
        WalkBinoxxo();
    }

    private void WalkSudoku()
    {
        const GameMode Sudoku = GameMode.Sudoku;
        using var game = AtHome().Reach(Sudoku, GameDifficulty.Easy, 101).Reach(Sudoku, GameDifficulty.Intermediate, 12);
        Shoot(game.OpenDifficulties(Sudoku), "difficulties-sudoku");
        // Progress was granted for Easy and Intermediate only, so choosing Expert brings up the
        // unlock dialog.
        Shoot(game.Choose(GameDifficulty.Expert), "unlock");

        game.Tap("BtnClose");
        game.Choose(GameDifficulty.Intermediate).WaitForBoard().Tap("BtnPause");
        Shoot(game, "pause");

        game.Tap("BtnResume");
        // Set before the board is solved, so that the result does not show the few moments that
        // the tour has played.
        GameMrg.Instance.Progress.CurTimes = 380;
        Shoot(game.SolveSudoku().WaitFor(UIFormId.SudokuSettlementDialog), "result");

        game.Tap("BtnClose");
        Shoot(game, "solved");
        game.Tap("BtnHint");
        Shoot(game, "solved-tool");
        // The toast has to go before the tour moves on.
        game.WaitUntil(() => game.Toast is null);

        game.Tap("BtnBack");
        game.WaitFor(UIFormId.SudokuSettlementDialog).Tap("BtnHome");
        game.WaitFor(UIFormId.HomeForm).Form<HomeForm>().StartLevel(Sudoku, GameDifficulty.Easy, 5);
        game.WaitFor(UIFormId.SudokuForm).WaitForBoard().Tap("BtnPause");
        Shoot(game, "pause-challenge");
    }

    private void WalkBinoxxo()
    {
        using var game = AtHome();
        Shoot(game.OpenLevels(GameMode.Binoxxo, GameDifficulty.Hard).ChooseLevel(4), "unlock-trial-over");

        game.Tap("Center/Content/BtnPlay");
        Shoot(game.WaitFor(UIFormId.BinoxxoDifficultyForm), "difficulties-binoxxo");

        game.Tap("BtnBack");
        // Progress is granted only now, because the pictures above need a player who has none.
        game.WaitFor(UIFormId.HomeForm).Reach(GameMode.Binoxxo, GameDifficulty.Intermediate, 18);
        Shoot(game.OpenLevels(GameMode.Binoxxo, GameDifficulty.Intermediate), "levels");
    }
}
