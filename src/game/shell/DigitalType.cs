namespace QZ.Shell;

/// <summary>Whose symbol a cell shows, which picks the colour of a Sudoku digit.</summary>
public enum DigitalType
{
    /// <summary>Given by the level.</summary>
    Default = 0,

    /// <summary>Entered by the player.</summary>
    Sure = 1,

    /// <summary>Entered by the player, and wrong.</summary>
    Error = 2,
}
