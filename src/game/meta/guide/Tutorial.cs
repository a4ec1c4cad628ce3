using QZ.Shell;

namespace QZ.Meta.Guide;

/// <summary>What the code fixes of a tutorial. Its steps are rows of the table "GuideInfo".</summary>
/// <param name="EventName">The puzzle's name in analytics.</param>
/// <param name="PointerSteps">The steps whose target cell throbs.</param>
/// <param name="CleanSteps">The steps that begin by clearing the board's highlights.</param>
internal sealed record Tutorial(GuideType Type, string EventName, int LastStep, int[] PointerSteps, int[] CleanSteps)
{
    public static readonly Tutorial Sudoku =
        new(GuideType.GT_1, "sudoku", LastStep: 14, PointerSteps: [3, 7, 11], CleanSteps: [6, 9]);

    public static readonly Tutorial Binoxxo =
        new(GuideType.GT_2, "OOXX", LastStep: 10, PointerSteps: [3, 6, 7], CleanSteps: [6, 9]);

    public static readonly Tutorial KillNum =
        new(GuideType.GT_3, "killnum", LastStep: 5, PointerSteps: [1, 3], CleanSteps: []);

    public static Tutorial Of(GameMode game) => game switch
    {
        GameMode.Sudoku => Sudoku,
        GameMode.Binoxxo => Binoxxo,
        _ => KillNum,
    };
}
