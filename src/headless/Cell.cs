using QZ.Engine;
using QZ.Engine.Scene;

namespace QZ.Headless;

/// <summary>A square cell as the player saw it at one moment. Symbols are numbers: Binoxxo's X is 1 and its O is 2.</summary>
public sealed record Cell(int Index, int X, int Y, Node Node)
{
    public required int Answer { get; init; }

    public required bool IsGiven { get; init; }

    /// <summary>0 for an empty cell, and for one that is hidden.</summary>
    public required int Shown { get; init; }

    /// <summary>The notes that show, in a row: "137", or "X".</summary>
    public required string Notes { get; init; }

    public required Color Background { get; init; }

    /// <summary>The colour of the symbol.</summary>
    public required Color Ink { get; init; }

    /// <summary>The other cell is in this one's row, column or box on a Sudoku board.</summary>
    public bool Sees(Cell other) =>
        other.Index != Index && (other.X == X || other.Y == Y || (other.X / 3, other.Y / 3) == (X / 3, Y / 3));
}
