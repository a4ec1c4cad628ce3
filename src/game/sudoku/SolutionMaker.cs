using QZ.Foundation;

namespace QZ.Sudoku;

/// <summary>Fills a Sudoku board at random, for the level editor.</summary>
public sealed class SolutionMaker
{
    private const int Side = SudokuMgr.Side;

    /// <summary>
    /// Proving that a nearly empty board has no solution can take for ever, so the search gives up after so many digits.
    /// </summary>
    private const int MostTries = 20_000_000;

    private readonly int[] _digits;
    private int _tries;

    private SolutionMaker(int[] digits) => _digits = digits;

    /// <param name="digits">By grid index, 0 for an empty cell. They stay as they are, and are not tested against each other.</param>
    /// <returns>The full board, or null when none was found.</returns>
    public static int[]? Complete(ReadOnlySpan<int> digits)
    {
        var maker = new SolutionMaker([.. digits]);
        return maker.ToMakeAnswer(0) ? maker._digits : null;
    }

    /// <summary>Fills the cells from this grid index on.</summary>
    private bool ToMakeAnswer(int count)
    {
        if (count == _digits.Length || _digits[count] != 0)
        {
            return count == _digits.Length || ToMakeAnswer(count + 1);
        }

        Span<int> untried = [1, 2, 3, 4, 5, 6, 7, 8, 9];
        for (var left = Side; left > 0 && ++_tries <= MostTries; left--)
        {
            var pick = QZMath.RandomRange(left);
            (_digits[count], untried[pick]) = (untried[pick], untried[left - 1]);
            if (IsPlace(count) && ToMakeAnswer(count + 1))
            {
                return true;
            }
        }

        _digits[count] = 0;
        return false;
    }

    /// <summary>No other cell of its row, column or box shows the cell's digit.</summary>
    private bool IsPlace(int count) => SudokuRules.Fits(_digits, count, _digits[count]);
}
