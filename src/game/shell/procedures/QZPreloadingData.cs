namespace QZ.Shell.Procedures;

/// <summary>What the preload fetches beside the tables. All else is loaded when first needed, which keeps the start short.</summary>
public static class QZPreloadingData
{
    public static IReadOnlyList<string> PreloadingUILayouts { get; } = [];

    public static IReadOnlyList<string> PreloadingEntitys { get; } = [];

    public static IReadOnlyList<string> PreloadingAtlas { get; } = [];
}
