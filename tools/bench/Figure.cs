namespace QZ.Tools.Bench;

/// <summary>One measurement and the most that it should be.</summary>
internal sealed record Figure(string Name, double Value, double Target, string Unit)
{
    public bool IsMissed => Value > Target;

    public override string ToString() =>
        $"| {Name,-58} | {$"{Value:0.##} {Unit}",-10} | {$"{Target} {Unit}",-8} | {(IsMissed ? "missed" : ""),-6} |";
}
