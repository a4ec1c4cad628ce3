/*
 * Checks the level files in the package from several sides. SolutionCounter proves by search that
 * each stored answer is the only one, while the solvers from the tools show that the levels of a
 * difficulty yield to its techniques and rise in effort. Other tests pin the gaps of the tutorial
 * boards and compare the files with fresh output of the generator. Level, Read and Gaps turn a
 * game and an id into a parsed board and its open cells.
 */
using QZ.Engine.Hosting;
using QZ.Tools.Levels;

namespace QZ.Tests.Tools.Levels;

public sealed class ShippedLevelsTests
{
    private static readonly string Package = Folders.FindPackage();

    [Theory]
    [InlineData("Sudoku")]
    [InlineData("Binoxxo")]
    public void Every_level_has_its_stored_answer_as_its_only_solution_and_shares_it_with_no_other(string game)
    {
        var counter = game == "Sudoku" ? SolutionCounter.Sudoku : SolutionCounter.Binoxxo;
        var files = Directory.GetFiles(DataFolder(game));
        // Four difficulties of 100 levels make 400. Binoxxo has one more, 201000, which lies below
        // the first difficulty's ids and serves the tutorial test.
        Assert.Equal(game == "Sudoku" ? 400 : 401, files.Length);

        // The threads can share one counter because each search fills its own copy of the givens.
        Parallel.ForEach(files, file =>
        {
            var level = Read(file);
            // Solutions are found lazily, and a second one is enough to disprove uniqueness, so
            // the search stops there.
            var solutions = counter.Solutions(level.Givens).Take(2).ToList();
            Assert.True(solutions is [var only] && only.SequenceEqual(level.Answers), $"{file}: {solutions.Count} solutions found");
        });
        Assert.Distinct(files.Select(file => string.Concat(Read(file).Answers)));
    }

    [Fact]
    public void The_search_finds_the_known_number_of_solutions_of_open_boards()
    {
        Assert.Equal(72, SolutionCounter.Binoxxo.Solutions(new int[4 * 4]).Count());

        // With every 1 and 2 gone, the two digits can at least change places.
        var withoutTwoDigits = Level("Sudoku", 201001).Answers.Select(digit => digit <= 2 ? 0 : digit).ToArray();
        Assert.True(SolutionCounter.Sudoku.Solutions(withoutTwoDigits).Count() >= 2);
    }

    /// <summary>
    /// The Binoxxo upper bounds are percentages of the cells in integer arithmetic: 36 * 45 / 100
    /// is 16, and 64 * 35 / 100 is 22. The names at the end are those allowed for the hardest
    /// technique that a level needs.
    /// </summary>
    [Theory]
    [InlineData("Sudoku", 1, 9, 36, 46, "naked single")]
    [InlineData("Sudoku", 2, 9, 28, 35, "hidden single")]
    [InlineData("Sudoku", 3, 9, 24, 32, "locked candidates", "pair")]
    [InlineData("Sudoku", 4, 9, 22, 30, "triple", "X-wing", "XY-wing", "swordfish")]
    [InlineData("Binoxxo", 1, 6, 1, 36 * 45 / 100, "pair", "gap", "counting")]
    [InlineData("Binoxxo", 2, 8, 1, 64 * 35 / 100, "comparison of lines")]
    [InlineData("Binoxxo", 3, 10, 1, 100 * 35 / 100, "comparison of lines")]
    [InlineData("Binoxxo", 4, 12, 1, 144 * 35 / 100, "last two of a line")]
    public void A_difficulty_keeps_to_its_size_givens_and_techniques_and_rises_in_effort(
        string game, int difficulty, int side, int fewestGivens, int mostGivens, params string[] hardest)
    {
        var efforts = new List<int>();
        // Difficulty 1 covers the ids 201001 to 201100, and difficulty 4 covers 204001 to 204100.
        foreach (var level in Enumerable.Range(200001 + 1000 * difficulty, 100).Select(id => Level(game, id)))
        {
            Solver solver = game == "Sudoku" ? new SudokuSolver(level.Givens) : new BinoxxoSolver(level.Givens);
            var grade = solver.Solve();

            Assert.Equal(side, level.Side);
            Assert.InRange(level.GivenCount, fewestGivens, mostGivens);
            Assert.Equal(level.Answers, solver.Cells);
            Assert.Contains(grade!.Hardest!.Name, hardest);
            efforts.Add(grade.Effort);
        }

        // Sorting must change nothing, so effort may stay level from one id to the next but not
        // fall. The last level must also cost more than twice the first.
        Assert.Equal(efforts.Order(), efforts);
        Assert.True(efforts[^1] > 2 * efforts[0]);
    }

    [Fact]
    public void The_tutorial_boards_have_the_gaps_that_their_steps_point_at()
    {
        var sudoku = Level("Sudoku", 201001);
        Assert.Equal(46, sudoku.GivenCount);
        // Cells are numbered row by row, so on a side of 9 cell 37 is column 1 of row 4, both
        // counted from zero.
        Assert.Equal([(37, 7)], Gaps(sudoku, (x, y) => y == 4));
        Assert.Equal([(78, 4)], Gaps(sudoku, (x, y) => x == 6));
        Assert.Equal([(49, 6)], Gaps(sudoku, (x, y) => x / 3 == 1 && y / 3 == 1));

        Assert.Equal([(7, 1), (8, 2), (16, 1), (28, 1)], Gaps(Level("Binoxxo", 201000), (x, y) => true));
    }

    [Fact]
    public void The_files_are_what_the_generator_makes_from_the_shipped_seed()
    {
        // A file that is absent makes the read throw instead of counting as stale.
        var stale = LevelPack.AllSeries
            .SelectMany(series => LevelPack.Make(series, LevelPack.ShippedSeed))
            .Where(file => File.ReadAllText(Path.Combine(Package, file.Path)) != file.Text)
            .ToList();

        Assert.True(stale.Count == 0, $"{stale.Count} levels are stale; run scripts/tool.sh levels");
    }

    private static string DataFolder(string game) => Path.Combine(Package, $"Assets/GameMain/QZResources/Modules/{game}/Data");

    private static Puzzle Level(string game, int id) => Read(Path.Combine(DataFolder(game), $"{game}{id}.asset"));

    private static Puzzle Read(string file) => Puzzle.Parse(File.ReadAllText(file));

    /// <summary>
    /// Index pairs each answer with its cell number, and the predicate gets the column first and
    /// the row second.
    /// </summary>
    private static IEnumerable<(int Cell, int Answer)> Gaps(Puzzle level, Func<int, int, bool> within) =>
        level.Answers.Index().Where(cell => level.Givens[cell.Index] == 0 && within(cell.Index % level.Side, cell.Index / level.Side));
}
