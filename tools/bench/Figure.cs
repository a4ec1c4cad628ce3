namespace QZ.Tools.Bench;

/// <summary>
/// One measurement of the game, beside the same measurement of the rivals where they have one, and the most that it should
/// be: either a value of its own, or a multiple of the first rival's.
/// </summary>
internal sealed record Figure(string Name, double Value, double Target, string Unit, double?[] Rivals, bool TargetIsRatio = false)
{
    public Figure(string name, double value, double target, string unit)
        : this(name, value, target, unit, [])
    {
    }

    public static string Header(IEnumerable<string> rivals) =>
        $"| {"Figure",-58} | {"Three Grids",-12} | {string.Join(" | ", rivals.Select(rival => $"{rival,-12}"))} | {"Target",-16} | |\n"
        + $"|---|---|{string.Concat(rivals.Select(_ => "---|"))}---|---|";

    public double? Ratio => TargetIsRatio && Rivals is [{ } first and > 0, ..] ? Value / first : null;

    public bool IsMissed => TargetIsRatio ? Ratio is not { } ratio || ratio > Target : Value > Target;

    public string ToString(int rivals)
    {
        var cells = Enumerable.Range(0, rivals).Select(i => $"{(i < Rivals.Length && Rivals[i] is { } value ? Show(value) : ""),-12}");
        var target = TargetIsRatio ? $"× {Target} ({Ratio:0.00})" : $"{Target} {Unit}";
        return $"| {Name,-58} | {Show(Value),-12} | {string.Join(" | ", cells)} | {target,-16} | {(IsMissed ? "missed" : "")} |";
    }

    private string Show(double value) => $"{value:0.##} {Unit}";
}
