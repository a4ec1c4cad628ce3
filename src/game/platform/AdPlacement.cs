namespace QZ.Platform;

/// <summary>The places at which the game asks for ads, as the native side knows them.</summary>
public static class AdPlacement
{
    // Rewarded videos
    public const string SudokuHint = "SudokuHint";
    public const string SudokuQuick = "SudokuQuick";
    public const string BinoxxoHint = "BinoxxoHint";
    public const string BinoxxoQuick = "BinoxxoQuick";
    public const string KillNumHint = "KillNumHint";
    public const string KillNumQuick = "KillNumQuick";
    public const string KillNumRevive = "KillNumRevive";
    public const string VideoEnergy = "VideoEnergy";
    public const string TryPlay = "TryPlay";
    public const string RefreshChallenge = "RefreshChallenge";
    public const string HomeAddGold = "HomeAddGold";

    // Interstitials
    public const string RestStarGame = "RestStarGame";
    public const string NextGame = "NextGame";
    public const string HomeMenu = "HomeMenu";

    /// <summary>Despite its name, the place of <see cref="AdsType.AT_Banner_Bottom"/>.</summary>
    public const string NativeBanner = "NativeBanner";

    /// <summary>The place of <see cref="AdsType.AT_NativeBanner"/>.</summary>
    public const string AppBanner = "AppBanner";
}
