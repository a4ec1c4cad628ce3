/*
 * Plays random moves on random levels and checks the board after each one. CsCheck generates the
 * moves; Play carries them out on a real game and keeps its own stack of earlier boards, against
 * which undo is judged. At the end the game must survive a restart unchanged and still be
 * solvable.
 */
using CsCheck;
using QZ.Board;
using QZ.Headless;
using QZ.Shell;
using QZ.UI;

namespace QZ.Tests.Flows.Sudoku;

public sealed class AnyPlayTests
{
    /// <summary>The moves fall on a few cells near each other, so that they clash, overwrite and undo one another often.</summary>
    private const int CellsInPlay = 10;

    /// <summary>
    /// The weights add up to 22, so 12 of 22 moves are digits on average and 4 are undos.
    /// </summary>
    private static readonly Gen<string> AnyButton = Gen.Frequency(
        (12, Gen.Int[1, 9].Select(digit => $"Key{digit}")),
        (4, Gen.Const("BtnUndo")),
        (2, Gen.Const("BtnErase")),
        (2, Gen.Const("BtnNotes")),
        (1, Gen.Const("BtnHint")),
        (1, Gen.Const("BtnQuick")));

    [Fact]
    public void After_any_play_the_board_tells_the_truth_is_kept_and_the_answers_complete_the_level() =>
        Gen.Select(Gen.Int[1, 4], Gen.Int[1, 100], Gen.Select(Gen.Int[0, CellsInPlay - 1], AnyButton).Array[0, 120])
            .Sample((difficulty, level, moves) => Play((GameDifficulty)difficulty, level, moves), iter: 20, threads: 1);

    private static void Play(GameDifficulty difficulty, int level, (int Cell, string Button)[] moves)
    {
        using var game = TestGame.AtSudoku(difficulty, level);
        // Nine empty cells and one given, so that moves also fall on a cell the player must not
        // change.
        var cells = game.Board.Unsolved.Take(CellsInPlay - 1).Append(game.Board.FirstGiven()).ToList();
        // Only the records of digits: those of notes go with their notes, and undoing one changes no digit.
        int DigitRecords() => GameMrg.Instance.NoteGridList.Count(record => record.SketchDigital == GridMarkData.SymbolRecord);
        var boardsToUndoTo = new Stack<string>();
        // The filter is lazy: whether a button shows is asked just before its own move, after the
        // earlier ones have been played.
        foreach (var (cell, button) in moves.Where(move => game.IsShowing(move.Button)))
        {
            var before = game.Board.ToString();
            game.TapNow(cells[cell].Node);
            game.TapNow(game.Find(button));
            game.Step(2);

            // The stack holds one board for each digit record. A new record pushes the board from
            // before the move, a lost one must bring the top board back, and an equal count means
            // that no digit changed.
            if (DigitRecords() > boardsToUndoTo.Count)
            {
                boardsToUndoTo.Push(before);
            }
            else
            {
                Assert.Equal(DigitRecords() < boardsToUndoTo.Count ? boardsToUndoTo.Pop() : before, game.Board.ToString());
            }

            AssertTruthful(game);
        }

        var left = Contents(game);
        Assert.Equal(left, Contents(game.QuitAndStartAgain().OpenSudoku(difficulty)));
        AssertTruthful(game);
        game.SolveSudoku().WaitFor(UIFormId.SudokuSettlementDialog);
    }

    private static string Contents(TestGame game) => string.Join(' ', game.Board.Select(cell => $"{cell.Shown}:{cell.Notes}"));

    /// <summary>The keys count what is missing, and exactly the player's digits that clash are red.</summary>
    private static void AssertTruthful(TestGame game)
    {
        var filled = game.Board.Where(cell => cell.Shown > 0).ToList();
        // Four 3s on the board give 5 for the key 3. A digit placed nine times or more gives zero
        // or less, shown as a dot.
        var missing = Enumerable.Range(1, 9).Select(digit => 9 - filled.Count(cell => cell.Shown == digit));
        Assert.Equal(string.Concat(missing.Select(count => count > 0 ? $"{count}" : ".")), game.KeyCounts);
        Assert.Equal(
            filled.Where(cell => !cell.IsGiven && filled.Exists(peer => peer.Sees(cell) && peer.Shown == cell.Shown)),
            filled.Where(cell => cell.Ink == GameMrg.Color_F3));
    }
}
