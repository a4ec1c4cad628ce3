using QZ.Engine;
using QZ.Engine.Json;
using QZ.Engine.Timing;
using QZ.Foundation;
using QZ.Platform.Ads;
using QZ.Shell;

namespace QZ.Platform.Backends;

// Simulated ads. Without their views they succeed a moment after they are asked for. Like a real network, the simulation
// has no rewarded video for a while after it has paid one, so that a reward can not be had at every click.
public partial class PlatformInterface
{
    private const float AnswerDelay = 0.01f;

    /// <summary>Banners that were asked for before they were ready.</summary>
    private readonly Dictionary<AdsType, Timer> mDoAdShowTimers = [];
    private bool _bannersAreReady;
    private float _rewardedVideoInterval;

    /// <summary>On the real-time clock. The first video is ready at once.</summary>
    private double _nextRewardedVideoAt;

    public bool CanShowVideoView { get; private set; }

    public bool CanShowBannerView { get; private set; }

    /// <summary>Seconds that a banner takes when it was not ready.</summary>
    public float mBannerDelay { get; init; } = AnswerDelay;

    /// <summary>Seconds from the start until banners are ready.</summary>
    public float mBannerDelayInit { get; init; } = AnswerDelay;

    private SimulatedAdView? VideoView => CanShowVideoView ? SimulatedAdView.Video : null;

    private bool HasRewardedVideo => Clock.RealTime >= _nextRewardedVideoAt;

    public virtual void InitSdk(int type)
    {
        CanShowVideoView = GameEntry.QZConfig.AdConfigBool(QZConstant.Config.CanShowVideoView);
        CanShowBannerView = GameEntry.QZConfig.AdConfigBool(QZConstant.Config.CanShowBannerView);
        _rewardedVideoInterval = GameEntry.QZConfig.AdConfigNumber(QZConstant.Config.RewardedVideoInterval);
        _nextRewardedVideoAt = 0;
        Later(mBannerDelayInit, () => _bannersAreReady = true);
    }

    public virtual bool CheckAd(AdsType type, string placeId) =>
        IsBanner(type) ? _bannersAreReady
        : (type != AdsType.AT_RewardVideo || HasRewardedVideo) && (!IsVideo(type) || !CanShowVideoView || VideoView is not null);

    public virtual bool CheckConfigAd(string adParamJson)
    {
        var (type, placeId) = Read(adParamJson);
        return CheckAd(type, placeId);
    }

    public virtual void ShowAd(AdsType type, string placeId, int px, int py)
    {
        var ad = QZAdData.Of(type, placeId, CallBackStatus.CALL_AD_SHOW);
        if (type == AdsType.AT_RewardVideo && !HasRewardedVideo)
        {
            // A network without a video answers at once, and shows nothing.
            ad.mStatus = CallBackStatus.CALL_LOADFALIED;
            Later(AnswerDelay, () => GameEntry.Platform.OnVideoAdReward(ad.Serialization2()));
        }
        else if (IsBanner(type) && !CheckAd(type, placeId))
        {
            mDoAdShowTimers.GetValueOrDefault(type)?.Cancel();
            mDoAdShowTimers[type] = Later(mBannerDelay, () => ShowAdByUI(ad));
        }
        else
        {
            Later(AnswerDelay, () => ShowAdByUI(ad));
        }
    }

    public virtual void ShowConfigAd(string adParamJson)
    {
        var (type, placeId) = Read(adParamJson);
        ShowAd(type, placeId, 0, 0);
    }

    public virtual void CloseAd(int type)
    {
        var kind = (AdsType)type;
        if (mDoAdShowTimers.Remove(kind, out var show) && show.IsPending)
        {
            show.Cancel();
            return;
        }

        Later(AnswerDelay, () =>
        {
            GameEntry.Platform.AdStatusListen(QZAdData.Of(kind, "", CallBackStatus.CALL_CLOSE).Serialization2());
            BannerView(kind)?.Hide();
        });
    }

    public virtual void CloseConfigAd(string adParamJson) => CloseAd((int)Read(adParamJson).Type);

    /// <summary>How a simulated ad ends.</summary>
    protected virtual CallBackStatus OutcomeOf(QZAdData ad) => CallBackStatus.CALL_SUCCESS;

    private static bool IsBanner(AdsType type) =>
        type is AdsType.AT_Banner_Top or AdsType.AT_Banner_Bottom or AdsType.AT_NativeBanner;

    private static bool IsVideo(AdsType type) =>
        type is AdsType.AT_Interstitial or AdsType.AT_RewardVideo or AdsType.AT_Reward_IntVideo;

    private static (AdsType Type, string PlaceId) Read(string adParamJson)
    {
        var param = FieldSerializer.FromJson<AdParam>(adParamJson);
        return ((AdsType)param.mType, param.mCpPlaceId);
    }

    /// <summary>Leaving a game cancels its timers. These must go on: an ad that never answers would keep the lock for good.</summary>
    private static Timer Later(float seconds, Action action) => Timer.After(seconds, action, lifetime: Lifetime.Process);

    private SimulatedAdView? BannerView(AdsType type) =>
        !CanShowBannerView || !IsBanner(type) ? null
        : type == AdsType.AT_Banner_Top ? SimulatedAdView.TopBanner
        : SimulatedAdView.BottomBanner;

    private void ShowAdByUI(QZAdData ad)
    {
        GameEntry.Platform.AdStatusListen(ad.Serialization2());
        if (IsVideo(ad.mType) && VideoView is { } video)
        {
            video.Play(ad.mType, () => Finish(ad));
        }
        else if (IsVideo(ad.mType) || IsBanner(ad.mType))
        {
            Finish(ad);
            BannerView(ad.mType)?.Show(ad.mType);
        }
    }

    private void Finish(QZAdData ad)
    {
        ad.mStatus = OutcomeOf(ad);
        if (ad is { mType: AdsType.AT_RewardVideo, mStatus: CallBackStatus.CALL_SUCCESS })
        {
            _nextRewardedVideoAt = Clock.RealTime + _rewardedVideoInterval;
        }

        GameEntry.Platform.OnVideoAdReward(ad.Serialization2());
    }
}
