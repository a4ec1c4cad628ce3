namespace QZ.Tools.Levels;

/// <summary>What a puzzle asks of a player who always tries the simplest technique first.</summary>
/// <param name="Effort">Every pass over the board that gets anywhere costs its technique's weight for each empty cell.</param>
public sealed record Grade(IReadOnlySet<Technique> Techniques, int Effort)
{
    public Technique? Hardest => Techniques.MaxBy(technique => technique.Weight);
}
