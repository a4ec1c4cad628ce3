/*
 * Checks the list of games on the home screen: the order of its cards, their marks and the lock on
 * a closed game. Each test replaces the games table through Row before it opens the tab, and then
 * reads the cards as they are shown.
 */
using QZ.Engine.UI;
using QZ.Foundation;
using QZ.Headless;
using QZ.Main;
using QZ.Shell;
using QZ.UI;

namespace QZ.Tests.Game.Meta;

public sealed class GameListTests : MetaTest
{
    private static readonly GameMode[] Games = [GameMode.Sudoku, GameMode.Binoxxo, GameMode.KillNum];

    /// <summary>
    /// A sort of 0 marks a new game and puts it first. The game played last follows, and the rest
    /// go by rising sort: with 3, 1 and 2, and KillNum last, the order is KillNum, Binoxxo, Sudoku.
    /// </summary>
    [Theory]
    [InlineData(3, GameMode.KillNum, "KillNum Binoxxo Sudoku")]
    [InlineData(3, GameMode.Binoxxo, "Binoxxo KillNum Sudoku")]
    [InlineData(0, GameMode.KillNum, "Sudoku KillNum Binoxxo")]
    public void New_games_lead_the_list_and_the_one_played_last_comes_next(int sudokuSort, GameMode last, string order)
    {
        UseTable<QZGamesInfo>(Row(GameMode.Sudoku, sudokuSort), Row(GameMode.Binoxxo, 1), Row(GameMode.KillNum, 2));
        QZDictionaryData.Instance.SetValue(Constant.Store.GameLastPlay, (int)last, isAdd: false);

        Game.OpenTab(UIFormId.GameListForm);

        // World Y grows upwards, so descending order reads the cards from top to bottom.
        Assert.Equal(order, string.Join(' ', Games.OrderByDescending(game => Game.CardOf(game).WorldPosition.Y)));
        Assert.Equal(sudokuSort == 0, Game.IsShowing("ImgNew"));
        Assert.Equal([last], Games.Where(game => Game.CardOf(game)["ImgLastPlay"].IsLive));
    }

    [Fact]
    public void A_game_that_is_not_open_shows_its_lock_and_only_says_so()
    {
        UseTable<QZGamesInfo>(Row(GameMode.Binoxxo, 1, isOpen: false));
        // The table has one row, so the only mask found belongs to the closed game's card.
        var card = Game.OpenTab(UIFormId.GameListForm).Find("ImgMask").Parent!;

        Game.Tap(card["BtnGo"]);

        Assert.False(card.Get<Label>("TxtStar").IsLive);
        Assert.Equal((TestGame.Text("Game.Wait"), true), (Game.Toast, Game.IsOpen(UIFormId.HomeForm)));
    }

    private static string Row(GameMode game, int sort, bool isOpen = true) =>
        $"{(int)game}|Game.{game}|{sort}|0|||0||Home_Classic_Main/sudoku||{isOpen}";
}
