using QZ.Framework.Pools;

namespace QZ.Platform.Ads;

/// <summary>What one screen wants of the bottom banner, and what it got.</summary>
public sealed class QZShowBannerData : IReusable
{
    public int UIFormId { get; set; }

    public AdsType TargetAdsType { get; set; }

    /// <summary>The other kind of banner when the wanted one was not ready; none when no banner shows.</summary>
    public AdsType ShowAdsType { get; set; }

    public string SceneId { get; set; } = "";

    public int GameCount { get; set; }

    public int RoundCount { get; set; }

    public int Stage { get; set; }

    /// <summary>The screen wants no banner.</summary>
    public bool NotShowBanner { get; set; }

    public static QZShowBannerData CreateParam() => ReferencePool.Take<QZShowBannerData>();

    public void Release() => ReferencePool.Return(this);

    public void Clear()
    {
        (UIFormId, GameCount, RoundCount, Stage) = (0, 0, 0, 0);
        (TargetAdsType, ShowAdsType, SceneId, NotShowBanner) = (AdsType.None, AdsType.None, "", false);
    }
}
