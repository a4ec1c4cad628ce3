namespace QZ.Tools.Levels;

/// <summary>Solves by deduction alone. It never guesses, so a puzzle that it finishes has exactly one solution.</summary>
public abstract class Solver(int[] givens)
{
    /// <summary>The board so far; 0 is an empty cell.</summary>
    public int[] Cells { get; } = [.. givens];

    /// <summary>The techniques from the simplest up, each with a pass over the board that tells whether it got anywhere.</summary>
    protected abstract IEnumerable<(Technique Technique, Func<bool> Pass)> Techniques { get; }

    /// <param name="limit">The hardest technique to use; without it all are used.</param>
    /// <returns>Null when the techniques do not reach the end.</returns>
    public Grade? Solve(Technique? limit = null)
    {
        var allowed = Techniques.Where(entry => limit is null || entry.Technique.Weight <= limit.Weight).ToList();
        var used = new HashSet<Technique>();
        var effort = 0;
        for (int empty; (empty = Cells.Count(0)) > 0;)
        {
            if (allowed.Find(entry => entry.Pass()).Technique is not { } technique)
            {
                return null;
            }

            used.Add(technique);
            effort += technique.Weight * empty;
        }

        return new Grade(used, effort);
    }
}
