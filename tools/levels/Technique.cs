namespace QZ.Tools.Levels;

/// <summary>A way of reasoning that a player can learn. Within one kind of puzzle, the harder one weighs more.</summary>
public sealed record Technique(string Name, int Weight)
{
    public override string ToString() => Name;
}
