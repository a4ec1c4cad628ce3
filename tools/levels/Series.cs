using QZ.Engine;

namespace QZ.Tools.Levels;

/// <summary>The hundred levels of one puzzle at one difficulty: what they must be like, and how one is found.</summary>
public sealed record Series(PuzzleKind Kind, int Difficulty, int Side, int FewestGivens, int MostGivens)
{
    public const int LastLevel = 100;

    /// <summary>No level needs a harder technique than this.</summary>
    public required Technique Limit { get; init; }

    /// <summary>Whether a level is hard enough to belong here.</summary>
    public required Func<Grade, bool> Deserves { get; init; }

    /// <summary>A fixed board that comes before the made ones and is easier than all of them.</summary>
    public (int Level, Puzzle Puzzle)? Tutorial { get; init; }

    public int FirstMadeLevel => Tutorial?.Level + 1 ?? 1;

    public int MadeCount => LastLevel - FirstMadeLevel + 1;

    public Grade? GradeOf(int[] givens) => Kind.SolverFor(givens).Solve(Limit);

    /// <summary>
    /// Endless puzzles for one of the series' slots; later slots aim at fewer givens. Every slot has dice of its own,
    /// so the order in which threads get to the slots changes nothing.
    /// </summary>
    public IEnumerable<Puzzle> Candidates(int seed, int slot)
    {
        var dice = new Dice(((long)seed << 32) + Side * 1_000_000 + Difficulty * 1000 + slot);
        var aim = MostGivens - (MostGivens - FewestGivens + 1) * slot / MadeCount;
        var tutorialEffort = Tutorial is { } tutorial ? GradeOf(tutorial.Puzzle.Givens)!.Effort : 0;
        while (true)
        {
            var puzzle = Dig(Kind.RandomSolution(Side, dice), aim, dice);
            var grade = GradeOf(puzzle.Givens)!;
            var hasRightGivens = puzzle.GivenCount >= FewestGivens && puzzle.GivenCount <= MostGivens;
            if (hasRightGivens && grade.Effort > tutorialEffort && Deserves(grade))
            {
                yield return puzzle;
            }
        }
    }

    /// <summary>Empties cells in random order down to the aim, and keeps each one without which deduction gets stuck.</summary>
    private Puzzle Dig(int[] answers, int aim, Dice dice)
    {
        var puzzle = new Puzzle(answers, answers);
        var cells = Enumerable.Range(0, Kind.IsSymmetric ? (answers.Length + 1) / 2 : answers.Length).ToArray();
        dice.Shuffle(cells);
        foreach (var cell in cells.TakeWhile(_ => puzzle.GivenCount > aim))
        {
            int[] fewer = [.. puzzle.Givens];
            fewer[cell] = 0;
            if (Kind.IsSymmetric)
            {
                fewer[^(cell + 1)] = 0;
            }

            if (GradeOf(fewer) is not null)
            {
                puzzle = puzzle with { Givens = fewer };
            }
        }

        return puzzle;
    }
}
