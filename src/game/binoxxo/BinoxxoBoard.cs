using QZ.Board;
using QZ.Engine;
using QZ.Foundation;
using QZ.Shell;
using QZ.UI;

namespace QZ.Binoxxo;

/// <summary>
/// Binoxxo's part of the shared board: the counters of the lines, and the colours and flashes that show what
/// <see cref="BinoxxoRules"/> decides. The rules are shown and never enforced.
/// </summary>
public static class BinoxxoBoard
{
    private static readonly Global<Dictionary<string, TipsGridData>> CountersOfScene = new(() => [], Lifetime.Scene);

    /// <summary>The counters by <see cref="CounterKey"/>. They outlive a board, and the next one uses those that it needs.</summary>
    public static Dictionary<string, TipsGridData> Counters => CountersOfScene.Value;

    /// <param name="isX">A column or the corner, and not a row.</param>
    public static string CounterKey(bool isX, int line) => QZString.Format(isX ? "X{0}" : "Y{0}", line);

    /// <summary>A copy of what the cells show.</summary>
    public static SymbolGrid ReadSymbols(this GameMrg board) =>
        new(board.XCount, Enumerable.Range(0, board.XCount * board.YCount).Select(idx => board.GridDatas[idx].CurDigital));

    /// <summary>Gives the cursor its colour and every other cell its plain one, which wipes the marks of broken rules.</summary>
    public static void PaintBackgrounds(this GameMrg board, int curIdx, Color cursor)
    {
        foreach (var cell in board.GridDatas.Values)
        {
            cell.SetColor(cell.GridIdx == curIdx ? cursor : cell.IsHide ? GameMrg.Color0 : GameMrg.Color_B1);
        }
    }

    /// <summary>Marks the cells that break a rule, over whatever they show.</summary>
    public static void MarkBrokenRules(this GameMrg board, Color color)
    {
        foreach (var idx in RulesOf(board, board.ReadSymbols()).BrokenCells)
        {
            board.GridDatas[idx].SetColor(color);
        }
    }

    /// <summary>Counts a cell's symbol into (1) or out of (-1) its row and its column.</summary>
    public static void CountSymbol(this GameMrg board, int gridIdx, int symbol, int change)
    {
        if (board.GridDatas.TryGetValue(gridIdx, out var cell))
        {
            CounterOf(cell, Unit.Column).Count(symbol, change);
            CounterOf(cell, Unit.Row).Count(symbol, change);
        }
    }

    /// <summary>Flashes the cell's column and then its row, each if the rules find it done.</summary>
    public static void FlashDoneLines(this GameMrg board, int gridIdx)
    {
        var symbols = board.ReadSymbols();
        var rules = RulesOf(board, symbols);
        (Unit, int[])[] lines = [(Unit.Column, symbols.ColumnThrough(gridIdx)), (Unit.Row, symbols.RowThrough(gridIdx))];
        foreach (var (unit, line) in lines)
        {
            if (rules.IsDone(line))
            {
                GameEntry.Sound.PlaySoundById(SoundId.LineCompleted);
                board.FlashLine(board.GridDatas[gridIdx], unit);
            }
        }
    }

    /// <summary>Sets the counts of the counters still on the screen to 0.</summary>
    public static void ZeroCounters()
    {
        foreach (var counter in Counters.Values.Where(counter => counter.Transform.IsLive))
        {
            counter.CleanDigital();
        }
    }

    private static BinoxxoRules RulesOf(GameMrg board, SymbolGrid symbols) =>
        new(symbols, board.GridDatas.Values.Where(cell => !cell.IsHide).Select(cell => cell.GridIdx));

    private static TipsGridData CounterOf(GridEntityData cell, Unit line) =>
        Counters[line == Unit.Column ? CounterKey(isX: true, cell.XIdx) : CounterKey(isX: false, cell.YIdx)];
}
