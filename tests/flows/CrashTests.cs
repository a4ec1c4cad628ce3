/*
 * Compares the board before a simulated crash with the board found on reopening the level. A move
 * is written after a delay, GamePlayerData.MoveDelay, so the tests either wait that long or prove
 * that they crashed sooner. Boards are turned into strings, which lets one comparison serve all
 * three puzzles.
 */
using QZ.Headless;
using QZ.Meta;
using QZ.Shell;

namespace QZ.Tests.Flows;

/// <summary>What a crash leaves of the moves and purchases just made. A real killed process is in the game's tests.</summary>
public class CrashTests
{
    [Theory]
    [InlineData(GameMode.Sudoku)]
    [InlineData(GameMode.Binoxxo)]
    [InlineData(GameMode.KillNum)]
    public void A_move_outlives_a_crash_that_comes_two_seconds_after_it(GameMode puzzle)
    {
        using var game = Open(TestGame.AtHome(), puzzle);
        var made = MakeMove(game, puzzle);

        // This waits exactly the delay and no longer, so a save that came later would lose the
        // move.
        game.Wait(GamePlayerData.MoveDelay);
        game.CrashAndStartAgain();

        Assert.Equal(made, Board(Open(game, puzzle), puzzle));
    }

    [Theory]
    [InlineData(GameMode.Sudoku)]
    [InlineData(GameMode.Binoxxo)]
    [InlineData(GameMode.KillNum)]
    public void A_level_left_for_the_home_screen_outlives_a_crash_at_once(GameMode puzzle)
    {
        using var game = Open(TestGame.AtHome(), puzzle);
        var made = MakeMove(game, puzzle);
        var moved = game.Host.Seconds;

        game.TapNow(game.Find(puzzle == GameMode.KillNum ? "Pause" : "BtnPause"));
        game.Step(30);
        game.TapNow(game.Find("BtnHome"));
        // Less time than the delay has passed, with half a second to spare. The delayed save
        // therefore cannot have run, and leaving the level must have stored the move itself.
        Assert.InRange(game.Host.Seconds - moved, 0, GamePlayerData.MoveDelay - 0.5);
        game.CrashAndStartAgain();

        Assert.Equal(made, Board(Open(game, puzzle), puzzle));
    }

    [Theory]
    [InlineData("Binoxxo hint")]
    [InlineData("Sudoku quick notes")]
    [InlineData("KillNum energy")]
    public void A_purchase_outlives_a_crash_right_after_it_together_with_what_it_bought(string purchase)
    {
        using var game = TestGame.AtHome();
        // The gold is there to pay for the purchase, and it too must survive the first crash below
        // to count in the starting state.
        PlayerManager.Instance.AddGold(1000);
        var (puzzle, bought) = purchase switch
        {
            "Binoxxo hint" => (GameMode.Binoxxo, (Action<TestGame>)BuyHint),
            "Sudoku quick notes" => (GameMode.Sudoku, BuyQuickNotes),
            _ => (GameMode.KillNum, BuyEnergy),
        };
        Open(game, puzzle);
        // The first crash comes after the delay, so the starting state is one that was read back
        // from storage. What is lost later can then be blamed on the purchase alone.
        game.Wait(GamePlayerData.MoveDelay);
        game.CrashAndStartAgain();
        var before = (Board(Open(game, puzzle), puzzle), TestGame.Gold);

        var started = game.Host.Seconds;
        bought(game);
        var after = (Board(game, puzzle), TestGame.Gold);
        // As the purchase took less than the delay, the delayed save of a move cannot have stored
        // it.
        Assert.InRange(game.Host.Seconds - started, 0, GamePlayerData.MoveDelay - 0.5);
        game.CrashAndStartAgain();

        // Without this check, a purchase that did nothing would pass, since before and after would
        // be equal.
        Assert.NotEqual(before, after);
        Assert.Equal(after, (Board(Open(game, puzzle), puzzle), TestGame.Gold));
    }

    private static void BuyHint(TestGame game) => game.Tap(game.Board.FirstEmpty()).Tap("BtnHint");

    private static void BuyQuickNotes(TestGame game) => game.Tap("BtnQuick");

    /// <summary>After a tap, so that there is energy to give.</summary>
    private static void BuyEnergy(TestGame game)
    {
        game.TapTile(0, 0).Tap("EnergyBtn");
        game.Tap("Content/BtnPay");
    }

    /// <summary>
    /// KillNum has no difficulty to choose. The tests also call this after a crash, to load the
    /// stored board again.
    /// </summary>
    private static TestGame Open(TestGame game, GameMode puzzle) =>
        puzzle == GameMode.KillNum ? game.OpenKillNum() : game.OpenLevel(puzzle, GameDifficulty.Easy);

    /// <returns>The board as it shows after the move.</returns>
    private static string MakeMove(TestGame game, GameMode puzzle)
    {
        if (puzzle == GameMode.KillNum)
        {
            game.TapTile(0, 0);
        }
        else
        {
            var cell = game.Board.FirstEmpty();
            game.Tap(cell);
            // In Binoxxo the tap on the cell is already a move, while in Sudoku it just selects
            // the cell and a key must follow.
            if (puzzle == GameMode.Sudoku)
            {
                game.TapKey(cell.Answer);
            }
        }

        return Board(game, puzzle);
    }

    /// <summary>The symbols and notes of every cell, or the tiles and energy of KillNum.</summary>
    private static string Board(TestGame game, GameMode puzzle) => puzzle == GameMode.KillNum
        ? $"{game.Tiles} energy {game.Energy}"
        : string.Join(" ", game.Board.Select(cell => $"{cell.Shown}{cell.Notes}"));
}
