/*
 * Photographs a sudoku from the untouched board to the nearly solved one, then the sudoku editor.
 * Each picture in Play builds on the board that the last one left, so the order of the moves
 * matters. Play disposes its game on returning, before Walk starts another with the editors on.
 */
using QZ.Headless;
using QZ.Meta;
using QZ.Shell;

namespace QZ.Tools.Screens;

internal sealed class SudokuTour : Tour
{
    protected override void Walk()
    {
        Play();
        using var editor = AtHome(TestGame.WithEditors);
        editor.OpenSudoku(GameDifficulty.Easy);
        Shoot(editor, "sudoku-editor");
    }

    private void Play()
    {
        using var game = AtHome().Reach(GameMode.Sudoku, GameDifficulty.Intermediate, level: 12);
        PlayerManager.Instance.AddGold(200);
        game.OpenSudoku(GameDifficulty.Intermediate).Wait(250);
        Shoot(game, "sudoku-new");

        game.Tap("BtnQuick");
        game.SolveSudoku(leaving: 24).Wait(1);
        Shoot(game, "sudoku");

        var cell = game.Board.FirstEmpty();
        // Enters a number that a cell in sight of this one already shows, which makes the conflict
        // certain. Its key must still be live to be tapped.
        game.Tap(cell).TapKey(game.Board.First(other => other.Sees(cell) && other.Shown > 0 && game.KeyOf(other.Shown).IsLive).Shown);
        game.Tap("BtnNotes");
        game.Tap("BtnFontSize");
        game.Tap("CtnFontSize/Large");
        Shoot(game, "sudoku-conflict");

        game.Tap("BtnNotes");
        foreach (var empty in game.Board.Unsolved.Take(3))
        {
            game.Tap(empty).Tap("BtnHint");
        }

        game.SolveSudoku(leaving: 6).Tap(game.Board.FirstGiven()).TapNow(game.Find("BtnErase"));
        Shoot(game, "sudoku-nearly-done");
    }
}
