using QZ.Board;
using QZ.Engine;
using QZ.Foundation;

namespace QZ.Sudoku;

/// <summary>Chooses the cells of a solved board that the level editor leaves to the player, spread over units and digits.</summary>
internal static class PlayerCellPicker
{
    private const int Side = SudokuMgr.Side;
    private const int m_CurDifficultyLevel = 1;
    private const int MostGivensOfADigit = 7;

    /// <summary>Far more than a board needs, unless the designer has protected the cells that the rules insist on.</summary>
    private const int MostPicks = 2000;

    /// <summary>Player cells, by the editor's difficulty.</summary>
    private static readonly int[] LEVEL_NUM = [0, 40, 51, 56];

    public static int Target => LEVEL_NUM[m_CurDifficultyLevel];

    private static GameMrg Board => GameMrg.Instance;

    /// <summary>Marks cells as the player's until there are <see cref="Target"/> of them.</summary>
    /// <returns>False when that number cannot be reached, or the board is not solved.</returns>
    public static bool ToMakeCross()
    {
        if (Board.GridDatas.Values.Any(cell => cell.Answer == 0))
        {
            return false;
        }

        for (var picks = 0; picks < MostPicks && IsCanRemove(); picks++)
        {
            if ((GetRandHideCount() ?? GetConformRulesGrid()) is { IsEditHide: true } cell)
            {
                cell.IsHide = true;
            }
        }

        return !IsCanRemove();
    }

    private static bool IsCanRemove() => Board.GridDatas.Values.Count(cell => cell.IsHide) < Target;

    /// <summary>A cell of the first row, column or box that has nothing for the player yet.</summary>
    private static GridEntityData? GetRandHideCount() =>
        Units().FirstOrDefault(unit => !unit.Exists(cell => cell.IsHide)) is { } full ? Dice.Shared.Pick(full) : GetRandHideCount1();

    /// <summary>A cell of a digit that is still given too often.</summary>
    private static GridEntityData? GetRandHideCount1()
    {
        var givens = Board.GridDatasList.Distinct().Where(cell => !cell.IsHide).ToList();
        givens.ForEach(cell => QZDebug.Log($">>> index {cell.CurDigital - 1}"));
        var common = givens.GroupBy(cell => cell.CurDigital).Where(digit => digit.Count() > MostGivensOfADigit).ToList();
        return common.Count > 0 ? Dice.Shared.Pick([.. Dice.Shared.Pick(common)]) : null;
    }

    /// <summary>
    /// Any cell. At the easy settings, the pick holds only if a sample of the candidates has a player's cell in it.
    /// </summary>
    private static GridEntityData? GetConformRulesGrid()
    {
        while (Board.GridDatasList is { Count: > 0 } candidates)
        {
            var cell = Board.GridDatas[QZMath.RandomRange(Board.GridDatas.Count)];
            var holds = m_CurDifficultyLevel > 2 || Enumerable.Range(0, Side).Any(_ => Dice.Shared.Pick(candidates).IsHide);
            Board.RemoveFromGridDatasList(cell);
            if (holds)
            {
                return cell;
            }
        }

        return null;
    }

    private static IEnumerable<List<GridEntityData>> Units()
    {
        for (var i = 0; i < Side; i++)
        {
            yield return Board.CellsAround(i * Side, Unit.Row);
            yield return Board.CellsAround(i, Unit.Column);
        }

        for (var i = 0; i < Side; i++)
        {
            yield return Board.CellsAround(SudokuRules.BoxStart(i) + i % SudokuRules.BoxSide * SudokuRules.BoxSide * Side, Unit.Box);
        }
    }
}
