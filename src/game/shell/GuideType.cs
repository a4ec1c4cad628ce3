namespace QZ.Shell;

/// <summary>The tutorials. Member names enter save keys.</summary>
public enum GuideType
{
    /// <summary>Sudoku.</summary>
    GT_1 = 1,

    /// <summary>Binoxxo.</summary>
    GT_2 = 2,

    /// <summary>KillNum.</summary>
    GT_3 = 3,
}
