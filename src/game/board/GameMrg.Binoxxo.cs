using QZ.Binoxxo;
using QZ.Engine;
using QZ.Foundation;
using QZ.Shell;
using QZ.UI;

namespace QZ.Board;

// Binoxxo's rules are shown and never enforced: by backgrounds, by the counters of the lines, and by the flash of a done line.
public sealed partial class GameMrg
{
    private static readonly Global<Dictionary<string, TipsGridData>> CountersOfScene = new(() => [], Lifetime.Scene);

    /// <summary>The counters by <see cref="CounterKey"/>. They outlive a board, and the next one uses those that it needs.</summary>
    public Dictionary<string, TipsGridData> TipsGridDatas => CountersOfScene.Value;

    /// <param name="isX">A column or the corner, and not a row.</param>
    public static string CounterKey(bool isX, int line) => QZString.Format(isX ? "X{0}" : "Y{0}", line);

    public void AddTipsGridData(string key, TipsGridData gridData) => TipsGridDatas.Add(key, gridData);

    /// <summary>A copy of what the cells show.</summary>
    public SymbolGrid ReadSymbols() => new(XCount, Enumerable.Range(0, XCount * YCount).Select(idx => GridDatas[idx].CurDigital));

    /// <summary>Gives the cursor its colour and every other cell its plain one, which wipes the marks of broken rules.</summary>
    public void BinoxxoChangeGridBgColor(int curIdx, Color cursor)
    {
        foreach (var cell in GridDatas.Values)
        {
            cell.SetColor(cell.GridIdx == curIdx ? cursor : cell.IsHide ? Color0 : Color_B1);
        }
    }

    /// <summary>Marks the cells that break a rule, over whatever they show.</summary>
    public void BinoxxoErrorMark(Color color)
    {
        foreach (var idx in RulesOf(ReadSymbols()).BrokenCells)
        {
            GridDatas[idx].SetColor(color);
        }
    }

    /// <summary>Counts a cell's symbol into (1) or out of (-1) its row and its column.</summary>
    public void DigitalCountBinoxxo(int curIdx, int dis, int value)
    {
        if (GridDatas.TryGetValue(curIdx, out var cell))
        {
            CounterOf(cell, Unit.Column).Count(dis, value);
            CounterOf(cell, Unit.Row).Count(dis, value);
        }
    }

    /// <summary>Flashes the cell's column and then its row, each if the rules find it done.</summary>
    public void CheckFinishActionBinoxxo(int curIdx)
    {
        var symbols = ReadSymbols();
        var rules = RulesOf(symbols);
        (Unit, int[])[] lines = [(Unit.Column, symbols.ColumnThrough(curIdx)), (Unit.Row, symbols.RowThrough(curIdx))];
        foreach (var (unit, line) in lines)
        {
            if (rules.IsDone(line))
            {
                GameEntry.Sound.PlaySoundById(SoundId.LineCompleted);
                FlashLine(GridDatas[curIdx], unit);
            }
        }
    }

    public void CleanTipsBinoxxo()
    {
        foreach (var counter in TipsGridDatas.Values.Where(counter => counter.Transform.IsLive))
        {
            counter.CleanDigital();
        }
    }

    private BinoxxoRules RulesOf(SymbolGrid symbols) =>
        new(symbols, GridDatas.Values.Where(cell => !cell.IsHide).Select(cell => cell.GridIdx));

    private TipsGridData CounterOf(GridEntityData cell, Unit line) =>
        TipsGridDatas[line == Unit.Column ? CounterKey(isX: true, cell.XIdx) : CounterKey(isX: false, cell.YIdx)];
}
