using QZ.Engine.Json;
using QZ.Foundation;
using QZ.Platform.Ads;

namespace QZ.Platform;

// The banner stack: each open screen says what it wants at the bottom, and gets it back when the screens above it close.
public abstract partial class PlatformComponentBase
{
    public List<QZShowBannerData> ShowBannerFormList { get; } = [];

    /// <summary>A bottom banner was asked for and has not appeared yet.</summary>
    public bool DoShowBanner { get; private set; }

    public bool DoShowNativeBanner { get; private set; }

    public bool BannerIsShowed { get; private set; }

    public bool NativeBannerIsShowed { get; private set; }

    public string BannerPlaceId { get; private set; } = "";

    public string NativeBannerPlaceId { get; private set; } = "";

    private QZShowBannerData? TopBanner => ShowBannerFormList.LastOrDefault();

    public void SetChangeBannerCpPlaceId(string bannerId, string nativeId) =>
        (BannerPlaceId, NativeBannerPlaceId) = (bannerId, nativeId);

    public string GetBannerCpPlaceId(AdsType type) => type switch
    {
        AdsType.AT_Banner_Bottom => BannerPlaceId,
        AdsType.AT_NativeBanner => NativeBannerPlaceId,
        _ => "",
    };

    /// <summary>Banners are shown by place; this older call by kind alone is accepted and ignored.</summary>
    public virtual void ShowBanner(int type)
    {
    }

    /// <summary>Shows the wanted kind of banner for a screen, or the other kind when only that one is ready.</summary>
    public void ShowBottomBanner(int uiFormId, AdsType adType, string sceneId, int gameCount, int roundCount, int stage)
    {
        var entry = QZShowBannerData.CreateParam();
        (entry.UIFormId, entry.TargetAdsType, entry.SceneId) = (uiFormId, adType, sceneId);
        (entry.GameCount, entry.RoundCount, entry.Stage) = (gameCount, roundCount, stage);

        var plainIsReady = Platform.CheckConfigAd(BannerRequest(AdsType.AT_Banner_Bottom, entry));
        var nativeIsReady = Platform.CheckConfigAd(BannerRequest(AdsType.AT_NativeBanner, entry));
        var native = plainIsReady == nativeIsReady ? adType == AdsType.AT_NativeBanner : nativeIsReady;
        entry.ShowAdsType = native ? AdsType.AT_NativeBanner : AdsType.AT_Banner_Bottom;

        var shown = TopBanner?.ShowAdsType ?? AdsType.None;
        if (shown != entry.ShowAdsType)
        {
            CloseBanner(shown);
            DoShowNativeBanner |= native;
            DoShowBanner |= !native;
            Platform.ShowConfigAd(BannerRequest(entry.ShowAdsType, entry));
        }

        ShowBannerFormList.Add(entry);
    }

    /// <summary>Keeps banners away for as long as the screen is on top.</summary>
    public void NotShowBanner(int uiFormId)
    {
        CloseBanner(TopBanner?.ShowAdsType ?? AdsType.None);
        if (NativeBannerIsShowed)
        {
            CloseUnwantedBanner(AdsType.AT_NativeBanner);
        }

        if (BannerIsShowed)
        {
            CloseUnwantedBanner(AdsType.AT_Banner_Bottom);
        }

        var entry = QZShowBannerData.CreateParam();
        (entry.UIFormId, entry.NotShowBanner) = (uiFormId, true);
        ShowBannerFormList.Add(entry);
    }

    /// <summary>Takes the top screen off the stack and gives the one below what it wants.</summary>
    public void CloseBottomBanner(int uiFormId)
    {
        if (TopBanner is not { } top)
        {
            QZDebug.LogDR("Not had show banner list");
            return;
        }

        if (top.UIFormId != uiFormId)
        {
            QZDebug.LogDR("last Formid is not same lastData.UIFormId: {0}  uiFormId: {1}", top.UIFormId, uiFormId);
            return;
        }

        ShowBannerFormList.Remove(top);
        if (TopBanner is { NotShowBanner: false } below)
        {
            HandBannerDown(top, below);
        }
        else
        {
            CloseBanner(top.ShowAdsType);
        }

        top.Release();
    }

    /// <summary>Native message: a banner has appeared or gone.</summary>
    public virtual void AdStatusListen(string json)
    {
        var ad = ObjectMapper.FromJson<QZAdData>(json);
        var appeared = ad.mStatus == CallBackStatus.CALL_AD_SHOW;
        if (!appeared && ad.mStatus != CallBackStatus.CALL_CLOSE)
        {
            return;
        }

        switch (ad.mType)
        {
            case AdsType.AT_Banner_Bottom:
                (DoShowBanner, BannerIsShowed) = (false, appeared);
                break;
            case AdsType.AT_NativeBanner:
                (DoShowNativeBanner, NativeBannerIsShowed) = (false, appeared);
                break;
            default:
                return;
        }

        if (appeared && TopBanner is { NotShowBanner: true })
        {
            CloseUnwantedBanner(ad.mType);
        }
    }

    /// <summary>The banner that shows stays, unless the screen below wants another kind and that one is ready.</summary>
    private void HandBannerDown(QZShowBannerData top, QZShowBannerData below)
    {
        below.ShowAdsType = top.ShowAdsType;
        if (top.ShowAdsType == below.TargetAdsType)
        {
            return;
        }

        var request = BannerRequest(below.TargetAdsType, below);
        if (Platform.CheckConfigAd(request) || top.NotShowBanner)
        {
            CloseBanner(top.ShowAdsType);
            Platform.ShowConfigAd(request);
            below.ShowAdsType = below.TargetAdsType;
        }
    }

    private string BannerRequest(AdsType type, QZShowBannerData entry) => AdParam.ToJson(
        new(type, GetBannerCpPlaceId(type)) { mGameCount = entry.GameCount, mRoundCount = entry.RoundCount, mStage = entry.Stage });

    private void CloseUnwantedBanner(AdsType type)
    {
        QZDebug.LogD("Close banner by is not show banner");
        CloseBanner(type);
    }

    private void CloseBanner(AdsType type)
    {
        if (type != AdsType.None)
        {
            CloseConfigAd(type, GetBannerCpPlaceId(type));
        }
    }
}
