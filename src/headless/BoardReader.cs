using System.Collections;
using QZ.Board;
using QZ.Engine.UI;

namespace QZ.Headless;

/// <summary>Reads the open Sudoku or Binoxxo board off the screen. It lists the cells in reading order.</summary>
public sealed class BoardReader : IEnumerable<Cell>
{
    private static GameMrg Board => GameMrg.Instance;

    /// <summary>The cells that do not show their answer.</summary>
    public List<Cell> Unsolved => [.. this.Where(cell => cell.Shown != cell.Answer)];

    /// <summary>The cell with the colour of the selection, if one has it.</summary>
    public Cell? Selected => this.SingleOrDefault(cell => cell.Background == GameMrg.Color1);

    public Cell this[int index] => Read(Board.GridDatas[index]);

    /// <summary>By its column from the left and its row from the bottom.</summary>
    public Cell this[int x, int y] => this[x + y * Board.XCount];

    /// <summary>The same cell as it looks now.</summary>
    public Cell this[Cell cell] => this[cell.Index];

    public Cell FirstEmpty() => this.First(cell => cell.Shown == 0);

    public Cell FirstGiven() => this.First(cell => cell.IsGiven);

    /// <summary>The shown symbols in reading order, with "." for none.</summary>
    public override string ToString() => string.Concat(this.Select(cell => cell.Shown == 0 ? "." : $"{cell.Shown}"));

    public IEnumerator<Cell> GetEnumerator() => Board.CellsFromTopLeft().Select(Read).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static Cell Read(GridEntityData cell)
    {
        var node = cell.View?.Node ?? throw new PlayException($"Cell {cell.GridIdx} has no view yet.");
        var symbol = node.Get<Label>("NumText");
        var notes = node.Children.Where(child => child.IsLive && child.Name.StartsWith("SketchNumText"));
        return new Cell(cell.GridIdx, cell.XIdx, cell.YIdx, node)
        {
            Answer = cell.Answer,
            IsGiven = !cell.IsHide,
            Shown = symbol.IsLive ? Math.Max(LevelText.Digits.IndexOf(symbol.Text), LevelText.Marks.IndexOf(symbol.Text)) + 1 : 0,
            Notes = string.Concat(notes.Select(note => note.Get<Label>().Text)),
            Background = node.Get<Image>().Color,
            Ink = symbol.Color,
        };
    }
}
