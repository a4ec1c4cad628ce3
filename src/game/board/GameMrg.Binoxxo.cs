using QZ.Binoxxo;
using QZ.Engine;

namespace QZ.Board;

// The operations of Binoxxo that the board is asked for. What they do is Binoxxo's own, in BinoxxoBoard.
public sealed partial class GameMrg
{
    /// <inheritdoc cref="BinoxxoBoard.Counters"/>
    public Dictionary<string, TipsGridData> TipsGridDatas => BinoxxoBoard.Counters;

    public void AddTipsGridData(string key, TipsGridData gridData) => TipsGridDatas.Add(key, gridData);

    /// <inheritdoc cref="BinoxxoBoard.PaintBackgrounds"/>
    public void BinoxxoChangeGridBgColor(int curIdx, Color cursor) => this.PaintBackgrounds(curIdx, cursor);

    /// <inheritdoc cref="BinoxxoBoard.MarkBrokenRules"/>
    public void BinoxxoErrorMark(Color color) => this.MarkBrokenRules(color);

    /// <inheritdoc cref="BinoxxoBoard.CountSymbol"/>
    public void DigitalCountBinoxxo(int curIdx, int dis, int value) => this.CountSymbol(curIdx, dis, value);

    /// <inheritdoc cref="BinoxxoBoard.FlashDoneLines"/>
    public void CheckFinishActionBinoxxo(int curIdx) => this.FlashDoneLines(curIdx);

    /// <inheritdoc cref="BinoxxoBoard.ZeroCounters"/>
    public void CleanTipsBinoxxo() => BinoxxoBoard.ZeroCounters();
}
