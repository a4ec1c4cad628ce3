using System.Numerics;
using QZ.Engine;

namespace QZ.Binoxxo;

/// <summary>
/// Where the cells, counters and lines of a Binoxxo board stand, from the bottom-left corner of its area. The counters take a
/// column to the left and a row above, and the whole is centred.
/// </summary>
/// <param name="Cell">The side of a cell.</param>
/// <param name="Line">The width of a line.</param>
public readonly record struct BoardGeometry(int Columns, int Rows, float Cell, float Line, Vector2 Area)
{
    private float Step => Cell + Line;

    /// <summary>The cells with their lines, without the counters.</summary>
    private Vector2 Size => new Vector2(Columns, Rows) * Step + new Vector2(Line);

    /// <summary>The foot of the first upright line.</summary>
    private Vector2 Origin => (Area - Size) / 2 + new Vector2(Cell / 2 + 1, 1 - Cell / 2);

    public Vector2 CellCentre(int x, int y) => Origin + new Vector2(x + 0.5f, y + 0.5f) * Step + new Vector2(0, Line);

    /// <summary>Counters stand where the cells of column -1 and of the row above the board would, less one unit each way.</summary>
    public Vector2 CounterCentre(int x, int y) => CellCentre(x, y) - Vector2.One;

    /// <summary>The line left of a column. The first one runs on between the corner and the column counters.</summary>
    public Rect ColumnLine(int x) => Upright(Step * x, Line, Size.Y + (x == 0 ? Step : 0));

    /// <summary>The line below a row. The top one runs on between the corner and the row counters.</summary>
    public Rect RowLine(int y) => Level(y == Rows ? -Step : 0, Line + Step * y, Line);

    /// <summary>The frame's left (0) or right (1) side.</summary>
    public Rect ColumnBorder(int side) => Upright((Size.X + Step) * side - Step, Line + 2, Size.Y + Step);

    /// <summary>The frame's bottom (0) or top (1) side.</summary>
    public Rect RowBorder(int side) => Level(-Step, (Size.Y + Step) * side, Line + 2);

    private Rect Upright(float x, float width, float height) => new Rect(x - width / 2, 0, width, height).Move(Origin);

    private Rect Level(float left, float y, float width) => new Rect(left, y - width / 2, Size.X - left, width).Move(Origin);
}
