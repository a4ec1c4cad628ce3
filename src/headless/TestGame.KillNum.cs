using System.Numerics;
using QZ.Board;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.KillNum;
using QZ.Shell;
using QZ.UI;

namespace QZ.Headless;

// A KillNum board is written as its rows from the top, with slashes between them: "1 2 3 4 5 / 2 3 4 5 6 / …".
// A tile is named by its column from the left and its row from the bottom.
public sealed partial class TestGame
{
    private const int TileRows = KillNumMgr.BoardSize;

    /// <summary>The numbers that a player sees on the KillNum board.</summary>
    public string Tiles => WriteTiles((x, y) => TileAt(x, y).Get<Label>("NumText").Text);

    /// <summary>The pips that are lit.</summary>
    public int Energy => Find("KillNumForm/Energy").Children.Count(pip => pip["Fill"].IsLive);

    public int Score => int.Parse(TextOf("KillNumForm/Score"));

    /// <summary>The KillNum game as the settings store has it.</summary>
    public static PlayerLevelsData StoredKillNum =>
        PlayerLevelsData.Create(GameMrg.GetProgressKey(GameMode.KillNum, KillNumMgr.Instance.GetCurrentLevel()));

    public static string StoredTiles => StoredKillNum is var stored ? WriteTiles((x, y) => $"{stored[x + y * TileRows].Digital}") : "";

    /// <summary>A player's first game of KillNum after the tutorial, on a random board.</summary>
    public static TestGame AtKillNum(HeadlessOptions? options = null) => AtHome(options).OpenKillNum();

    /// <summary>A game of KillNum that was left with these tiles.</summary>
    public static TestGame AtKillNum(string tiles, int energy = 5, int score = 0) =>
        AtHome().StoreKillNum(tiles, energy, score).OpenKillNum();

    /// <summary>Stores a running game, for the next visit to find.</summary>
    public TestGame StoreKillNum(string tiles, int energy = 5, int score = 0)
    {
        var stored = StoredKillNum;
        (stored.IsOver, stored.Energy, stored.CurScore) = (false, energy, score);
        foreach (var (i, number) in tiles.Split([' ', '/'], StringSplitOptions.RemoveEmptyEntries).Index())
        {
            stored.SetGridData(i % TileRows + (TileRows - 1 - i / TileRows) * TileRows, int.Parse(number), 0);
        }

        stored.SaveData();
        return this;
    }

    /// <summary>From the home screen to a board that is revealed and at rest.</summary>
    public TestGame OpenKillNum()
    {
        Play(GameMode.KillNum).WaitFor(UIFormId.KillNumForm).Wait(0.4);
        return FinishTurn();
    }

    /// <summary>Goes home by the pause dialog.</summary>
    public TestGame LeaveKillNum()
    {
        Tap("KillNumForm/Pause");
        Tap("BtnHome");
        return WaitFor(UIFormId.HomeForm);
    }

    /// <summary>Restarts by the pause dialog, and waits for the new board.</summary>
    public TestGame RestartKillNum()
    {
        Tap("KillNumForm/Pause");
        Tap("BtnRestart");
        WaitUntil(() => Form<KillNumForm>().AwaitsMove);
        return this;
    }

    /// <summary>The one tile that rests in that place.</summary>
    public Node TileAt(int x, int y) => ShownTiles().SingleOrDefault(tile => Vector2.Distance(tile.WorldPosition, TilePoint(x, y)) < 1)
        ?? throw new PlayException($"No tile rests at ({x}, {y}).");

    /// <summary>Every tile that can be seen, those in motion too.</summary>
    public List<Node> ShownTiles() =>
        [.. Form<KillNumForm>().Node.All<GridRoundEntity>().Where(tile => tile.IsLive).Select(tile => tile.Node)];

    /// <summary>Presses where that tile rests, whatever is there, and does not wait for the turn.</summary>
    public TestGame PressTile(int x, int y)
    {
        TapAt(TilePoint(x, y));
        return this;
    }

    /// <summary>Taps a tile that a player could reach, and waits for the end of the turn.</summary>
    public TestGame TapTile(int x, int y) =>
        CanTap(TileAt(x, y)) ? PressTile(x, y).FinishTurn() : throw new PlayException($"The tile at ({x}, {y}) is covered.");

    /// <summary>Steps until the chain has ended, and a dialog that follows it has come to rest.</summary>
    public TestGame FinishTurn()
    {
        WaitUntil(() => !Form<KillNumForm>().IsKilling, seconds: 60);
        Step(4);
        if (GameEntry.UI.GetIUIGroup() > 0)
        {
            Settle();
        }

        return this;
    }

    private static string WriteTiles(Func<int, int, string> numberAt) => string.Join(
        " / ",
        Enumerable.Range(0, TileRows).Reverse().Select(y => string.Join(' ', Enumerable.Range(0, TileRows).Select(x => numberAt(x, y)))));

    private Vector2 TilePoint(int x, int y)
    {
        var board = Form<KillNumForm>();
        return board.Node["CentralNode/GrodNode"].ToWorld(board.GetPositionByIndex(x, y));
    }
}
