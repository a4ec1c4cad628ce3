/*
 * Counts the solutions of a board by depth-first search, with a rule check for each game passed in
 * as a delegate. Solutions first rejects givens that already clash, then Search fills the tightest
 * empty cell with each value that ValuesFor allows and calls itself for the rest. A board is a
 * flat array, row by row, with 0 for an empty cell. The search works in place on one copy of the
 * givens, so each step must empty its cell again before it returns.
 */
namespace QZ.Tests.Tools.Levels;

/// <summary>
/// Finds solutions by trial and error, straight from the rules. It shares no code with the solvers that made the
/// levels, so a fault in their reasoning cannot hide here too.
/// </summary>
internal sealed class SolutionCounter(int highestValue, Func<int[], int, bool> obeysRules)
{
    public static readonly SolutionCounter Sudoku = new(9, ObeysSudoku);
    public static readonly SolutionCounter Binoxxo = new(2, ObeysBinoxxo);

    /// <summary>Every solution, one at a time.</summary>
    public IEnumerable<int[]> Solutions(int[] givens) =>
        Enumerable.Range(0, givens.Length).All(cell => givens[cell] == 0 || obeysRules(givens, cell)) ? Search([.. givens]) : [];

    private IEnumerable<int[]> Search(int[] board)
    {
        if (TightestCell(board) is not var (cell, values))
        {
            // The board goes on changing after this, so the caller gets a copy that it can keep.
            yield return [.. board];
            yield break;
        }

        // A cell without any possible value skips the loop, which ends this branch without a
        // solution.
        foreach (var value in values)
        {
            board[cell] = value;
            foreach (var solution in Search(board))
            {
                yield return solution;
            }
        }

        board[cell] = 0;
    }

    /// <summary>The empty cell with the fewest values that break no rule; null on a full board.</summary>
    private (int Cell, List<int> Values)? TightestCell(int[] board)
    {
        (int Cell, List<int> Values)? tightest = null;
        // No cell can do better than one value or none, so the scan stops there.
        for (var cell = 0; cell < board.Length && tightest is not { Values.Count: <= 1 }; cell++)
        {
            if (board[cell] == 0 && ValuesFor(board, cell) is var values && values.Count < (tightest?.Values.Count ?? int.MaxValue))
            {
                tightest = (cell, values);
            }
        }

        return tightest;
    }

    private List<int> ValuesFor(int[] board, int cell)
    {
        var values = new List<int>();
        // The cell itself is the loop variable, since the rules read the tried value from the
        // board. It ends one above the highest value and must be emptied afterwards.
        for (board[cell] = 1; board[cell] <= highestValue; board[cell]++)
        {
            if (obeysRules(board, cell))
            {
                values.Add(board[cell]);
            }
        }

        board[cell] = 0;
        return values;
    }

    /// <summary>
    /// The cell must be filled, or the other empty cells would count as clashes.
    /// </summary>
    private static bool ObeysSudoku(int[] board, int cell)
    {
        var (y, x) = Math.DivRem(cell, 9);
        // This is the top left cell of the box: cell 50, in row 5 and column 5, gives 27 + 3 = 30.
        var corner = y / 3 * 27 + x / 3 * 3;
        for (var i = 0; i < 9; i++)
        {
            if (Clashes(y * 9 + i) || Clashes(i * 9 + x) || Clashes(corner + i / 3 * 9 + i % 3))
            {
                return false;
            }
        }

        return true;

        bool Clashes(int other) => other != cell && board[other] == board[cell];
    }

    private static bool ObeysBinoxxo(int[] board, int cell)
    {
        var side = (int)Math.Sqrt(board.Length);
        return ObeysInLine(cell / side, y => board[(y * side)..((y + 1) * side)]) && ObeysInLine(cell % side, Column);

        bool ObeysInLine(int index, Func<int, int[]> lineAt)
        {
            var (line, value) = (lineAt(index), board[cell]);
            // A value may fill at most half of a line and never stand three in a row. Only a full
            // line is compared with its parallels, and the count of 1 is the line itself.
            return line.Count(value) <= side / 2
                && line.IndexOf([value, value, value]) < 0
                && (line.Contains(0) || Enumerable.Range(0, side).Count(other => lineAt(other).SequenceEqual(line)) == 1);
        }

        int[] Column(int x)
        {
            var column = new int[side];
            for (var y = 0; y < side; y++)
            {
                column[y] = board[y * side + x];
            }

            return column;
        }
    }
}
