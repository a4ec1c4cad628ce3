namespace QZ.Board;

/// <summary>The groups of Sudoku cells in which a digit stands once. The tutorial's table names them by these numbers.</summary>
public enum Unit
{
    All,
    Row,
    Column,
    Box,
}
