/*
 * Defines the level series and turns each into text files for the package. Make has FindPuzzles
 * search one puzzle per slot in parallel and replace repeated solutions one by one, then sorts by
 * effort, numbers the levels and puts a tutorial in front. The result depends only on series and
 * seed, since each slot rolls its own dice.
 */
namespace QZ.Tools.Levels;

/// <summary>All the levels that the game ships.</summary>
public static class LevelPack
{
    public const int ShippedSeed = 1;

    /// <summary>
    /// Limit bounds a series from above and Deserves from below. Each Sudoku series after the first
    /// must need something heavier than the limit of the one before.
    /// </summary>
    public static IReadOnlyList<Series> AllSeries { get; } =
    [
        new(PuzzleKind.Sudoku, Difficulty: 1, Side: 9, FewestGivens: 36, MostGivens: 46)
        {
            Limit = SudokuSolver.NakedSingle,
            Deserves = _ => true,
            Tutorial = (1, Tutorials.Sudoku),
        },
        new(PuzzleKind.Sudoku, Difficulty: 2, Side: 9, FewestGivens: 28, MostGivens: 35)
        {
            Limit = SudokuSolver.HiddenSingle,
            Deserves = MoreThan(SudokuSolver.NakedSingle),
        },
        new(PuzzleKind.Sudoku, Difficulty: 3, Side: 9, FewestGivens: 24, MostGivens: 32)
        {
            Limit = SudokuSolver.Pair,
            Deserves = MoreThan(SudokuSolver.HiddenSingle),
        },
        new(PuzzleKind.Sudoku, Difficulty: 4, Side: 9, FewestGivens: 22, MostGivens: 30)
        {
            Limit = SudokuSolver.Swordfish,
            Deserves = MoreThan(SudokuSolver.Pair),
        },
        new(PuzzleKind.Binoxxo, Difficulty: 1, Side: 6, FewestGivens: 10, MostGivens: 16)
        {
            Limit = BinoxxoSolver.Counting,
            Deserves = _ => true,
            Tutorial = (0, Tutorials.Binoxxo),
        },
        new(PuzzleKind.Binoxxo, Difficulty: 2, Side: 8, FewestGivens: 16, MostGivens: 22)
        {
            Limit = BinoxxoSolver.Comparison,
            Deserves = AllOf(BinoxxoSolver.LastOfLine, BinoxxoSolver.Comparison),
        },
        new(PuzzleKind.Binoxxo, Difficulty: 3, Side: 10, FewestGivens: 24, MostGivens: 33)
        {
            Limit = BinoxxoSolver.Comparison,
            Deserves = AllOf(BinoxxoSolver.LastOfLine, BinoxxoSolver.Comparison),
        },
        new(PuzzleKind.Binoxxo, Difficulty: 4, Side: 12, FewestGivens: 32, MostGivens: 44)
        {
            Limit = BinoxxoSolver.LastTwoOfLine,
            Deserves = AllOf(BinoxxoSolver.LastOfLine, BinoxxoSolver.Comparison, BinoxxoSolver.LastTwoOfLine),
        },
    ];

    /// <summary>The files of one series, easiest level first, by their paths in the package.</summary>
    /// <param name="onFound">Called for each made level, on any thread.</param>
    public static IEnumerable<(string Path, string Text)> Make(Series series, int seed, Action? onFound = null)
    {
        // Grades are never null here, as digging keeps only givens that can be solved within
        // Limit. Numbers follow the tutorial: after tutorial 1 come 2 to 100, after tutorial 0
        // come 1 to 100.
        var levels = FindPuzzles(series, seed, onFound)
            .OrderBy(puzzle => series.GradeOf(puzzle.Givens)!.Effort)
            .Select((puzzle, rank) => (Level: series.FirstMadeLevel + rank, Puzzle: puzzle));
        return from entry in series.Tutorial is { } tutorial ? levels.Prepend(tutorial) : levels
               select (series.Kind.PathOf(series.Difficulty, entry.Level), entry.Puzzle.ToText(series.Kind.Symbols));
    }

    private static Puzzle[] FindPuzzles(Series series, int seed, Action? onFound)
    {
        var puzzles = new Puzzle[series.MadeCount];
        Parallel.For(0, puzzles.Length, slot =>
        {
            // Each slot writes only its own element, so the threads need no lock.
            puzzles[slot] = series.Candidates(seed, slot).First();
            onFound?.Invoke();
        });

        // A 6 × 6 board has only a few thousand solutions, so two slots do meet on one.
        var solutions = new HashSet<string>();
        if (series.Tutorial is { } tutorial)
        {
            // Called only to record the tutorial's solution, so that no made level repeats it.
            IsNew(tutorial.Puzzle);
        }

        // Runs in slot order on one thread, which keeps the outcome repeatable. A repeated slot
        // starts its same sequence over, and IsNew passes over the candidate already refused.
        return [.. puzzles.Select((puzzle, slot) => IsNew(puzzle) ? puzzle : series.Candidates(seed, slot).First(IsNew))];

        // Tests and records in one go, so a second call with the same puzzle returns false. Only
        // answers count, not givens.
        bool IsNew(Puzzle puzzle) => solutions.Add(string.Concat(puzzle.Answers));
    }

    /// <summary>
    /// A grade without techniques has no Hardest, and the comparison with null is false.
    /// </summary>
    private static Func<Grade, bool> MoreThan(Technique technique) => grade => grade.Hardest?.Weight > technique.Weight;

    private static Func<Grade, bool> AllOf(params Technique[] techniques) => grade => grade.Techniques.IsSupersetOf(techniques);
}
