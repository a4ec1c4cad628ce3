namespace QZ.Shell;

/// <summary>The sprite atlases of the menus and of Sudoku.</summary>
public static class QZAtlasNameList
{
    public static IReadOnlyList<string> AtlasNames { get; } =
        ["Common_Classic_Button", "Common_Classic_Game", "Common_Classic_Icon", "Common_Classic_Other", "Home_Classic_Main", "Sudoku"];
}
