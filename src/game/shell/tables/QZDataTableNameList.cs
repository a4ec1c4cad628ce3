namespace QZ.Shell.Tables;

/// <summary>The tables that are loaded before the menu opens, in their order.</summary>
public static class QZDataTableNameList
{
    public static IReadOnlyList<string> DataTableNames { get; } =
    [
        "DailyChallengeInfo",
        "EntityInfo",
        "GamesInfo",
        "GuideInfo",
        "LevelInfo",
        "ParameterInfo",
        "PropsInfo",
        "SceneInfo",
        "ShopInfo",
        "SoundInfo",
        "SudokuLevelsInfo",
        "TasksInfo",
        "UIFormInfo",
    ];
}
