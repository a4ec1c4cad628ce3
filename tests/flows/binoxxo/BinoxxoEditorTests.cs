/*
 * Tests the level editor that appears on the Binoxxo screen when the game is started with editors.
 * The tests set givens and solve them, change the size of the board, and step between levels, then
 * compare the board with the level data behind it. Resize types a size and taps the button, and it
 * returns normally even when the size is refused.
 */
using QZ.Binoxxo;
using QZ.Board;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Framework.Localization;
using QZ.Headless;
using QZ.Shell;
using QZ.UI;

namespace QZ.Tests.Flows.Binoxxo;

public sealed class BinoxxoEditorTests
{
    [Fact]
    public void The_designer_sets_the_givens_and_the_solver_makes_a_level_of_them()
    {
        using var game = AtEditor(level: 2);
        // After the size, each row has the givens on the left, with dots for blanks, and the
        // solution on the right.
        var model = LevelsData.Parse("""
            6 6
            X.O.XO XOOXXO
            X.X.OO XOXXOO
            ..OO.. OXOOXX
            XXOOX. XXOOXO
            ...... OOXXOX
            ...O.. OXXOOX
            """);

        game.Tap("BtnClear");
        // IntValue gives 0 for a blank, so the blanks are placed as well as the symbols. The board
        // has to be cleared first, so that nothing of the old level remains.
        game.Board.ToList().ForEach(cell => game.Place(cell, model.IntValue(cell.Index)));
        game.Tap("BtnSolve");

        // The solver saw just the givens, so equal data means that it found the same solution as
        // the model.
        Assert.Equal(model.ApplyData(), GameMrg.Instance.LevelsData!.ApplyData());
        // Givens set by the designer must not be recorded as notes or moves of a player.
        Assert.Empty(GameMrg.Instance.NoteGridList);
        Assert.Empty(GameMrg.Instance.Progress.GridMarkDic);
        game.AssertCountersEqualBoard();

        game.Tap("BtnDone");
        game.RestartBinoxxo().AssertCountersEqualBoard();
        // After a restart the cells show the stored givens and nothing else, so blanks must show
        // 0.
        Assert.All(game.Board, cell => Assert.Equal(model.IntValue(cell.Index), cell.Shown));
        game.SolveBinoxxo().WaitFor(UIFormId.BinoxxoSettlementDialog);
    }

    [Fact]
    public void A_resize_rebuilds_the_board_and_so_does_the_step_back_from_it()
    {
        using var game = AtEditor(level: 2);

        Resize(game, "10x8").AssertBoardOfSize(10, 8);

        game.Tap("BtnPrevious");
        game.WaitForBoard().AssertBoardOfSize(6, 6);
        Assert.Equal(("Level 1", 1), (game.TextOf("Top/TxtLevel"), BinoxxoMgr.Instance.Level));
        // Level 1 is the first, so a second step back must change nothing.
        game.Tap("BtnPrevious");
        Assert.Equal(("Level 1", 1), (game.TextOf("Top/TxtLevel"), BinoxxoMgr.Instance.Level));

        game.Tap("BtnNext");
        // Level 2 comes back at 10 by 8, so stepping away has not undone the resize.
        game.WaitForBoard().AssertBoardOfSize(10, 8);
    }

    [Fact]
    public void A_size_that_is_not_two_usable_numbers_changes_nothing()
    {
        using var game = AtEditor(level: 1);
        var before = game.Board.ToString();

        // The cases cover missing, extra and unreadable parts, zero and negative sides, an odd
        // side, a side that is too long, and a number beyond the range of int.
        foreach (var size in (string[])["", "10", "8x8x8", "8x", "axb", "0x0", "-8x8", "7x8", "8x400", "8x99999999999"])
        {
            // The size stands on both sides so that a failure names the input that caused it.
            Assert.Equal((size, before), (size, Resize(game, size).Board.ToString()));
        }
    }

    [Fact]
    public void The_caption_that_frees_a_cell_is_the_plain_Portuguese_word_at_its_full_size()
    {
        using var game = AtEditor(level: 1).InLanguage(Language.PortuguesePortugal).OpenBinoxxo(GameDifficulty.Easy);

        var caption = game.Find("BtnFree/Text").Get<Label>();

        // The label's own size is compared with the size its text is drawn at. They differ if the
        // word had to shrink to fit.
        Assert.Equal(("Soltar", caption.FontSize), (caption.Text, caption.Block.FontSize));
    }

    private static TestGame AtEditor(int level) => TestGame.AtBinoxxo(GameDifficulty.Easy, level, TestGame.WithEditors);

    private static TestGame Resize(TestGame game, string size)
    {
        game.Find("InputField").Get<InputField>().Text = size;

        // The middle of the button is the field's edge, so the tap goes to its caption.
        Stage.Arrange();
        game.TapAt(game.Find("Button (5)/Text").WorldRect.Center);
        return game.WaitForBoard();
    }
}
