using QZ.Engine.Json;
using QZ.Foundation;
using QZ.Platform.Ads;

namespace QZ.Platform;

// Ad requests, and the lock that keeps two full-screen ads from playing at once.
public abstract partial class PlatformComponentBase
{
    /// <summary>Seconds after which a new request breaks the lock.</summary>
    private const float mUnlockShowTime = 30;

    private long mShowAdTime;

    protected bool mIsShowingAd { get; private set; }

    public virtual bool CheckAd(AdsType type, string placeId) => Platform.CheckAd(type, placeId);

    public virtual bool CheckConfigAd(AdParamStruct param) =>
        Platform.CheckConfigAd(AdParam.ToJson(param with { mPosX = 0, mPosY = 0, mHeight = 0, mWidth = 0 }));

    /// <param name="callBack">Told once of the outcome; at once when the request is refused.</param>
    public virtual void ShowAd(AdsType type, string placeId, Action<QZAdData>? callBack = null, int px = 0, int py = 0)
    {
        if (Admit(type, placeId, callBack))
        {
            Platform.ShowAd(type, placeId, px, py);
        }
    }

    public virtual void ShowConfigAd(AdParamStruct param, Action<QZAdData>? callBack)
    {
        if (Admit(param.mType, param.mCpPlaceId, callBack))
        {
            Platform.ShowConfigAd(AdParam.ToJson(param));
        }
    }

    public virtual void CloseAd(int type) => Platform.CloseAd(type);

    public virtual void CloseConfigAd(AdsType type, string placeId) => Platform.CloseConfigAd(AdParam.ToJson(new(type, placeId)));

    /// <summary>Native message: how an ad has ended. One that was only shown or clicked still plays.</summary>
    public virtual void OnVideoAdReward(string json)
    {
        var ad = ObjectMapper.FromJson<QZAdData>(json);
        if (ad.mStatus is CallBackStatus.CALL_AD_SHOW or CallBackStatus.CALL_AD_CLICK)
        {
            return;
        }

        if (FreesLock(ad.mType))
        {
            mIsShowingAd = false;
        }

        Answer(AdKey(ad.mPlaceId), ad);
    }

    protected static bool IsLockable(AdsType type) =>
        type is AdsType.AT_Interstitial or AdsType.AT_RewardVideo or AdsType.AT_FullScreenVideo or AdsType.AT_Reward_IntVideo;

    protected static void Refuse(AdsType type, string placeId, Action<QZAdData>? callBack, string reason)
    {
        QZDebug.Log(reason);
        callBack?.Invoke(QZAdData.Of(type, placeId, CallBackStatus.CALL_FALIED));
    }

    protected virtual bool FreesLock(AdsType answered) => IsLockable(answered) && answered != AdsType.AT_Reward_IntVideo;

    private static string AdKey(string placeId) => "AD_" + placeId;

    /// <summary>Either refuses the request, or notes its callback and takes the lock for it.</summary>
    private bool Admit(AdsType type, string placeId, Action<QZAdData>? callBack)
    {
        if (IsLockable(type))
        {
            var now = QZTimeUtils.CurrentTimeMillis();
            if (mIsShowingAd)
            {
                var elapsed = (now - mShowAdTime) / 1000f;
                if (elapsed < mUnlockShowTime)
                {
                    Refuse(type, placeId, callBack, FormattableString.Invariant($"广告已加锁！已加锁时间:{elapsed}"));
                    return false;
                }

                QZDebug.Log(FormattableString.Invariant($"广告已加锁！超过{mUnlockShowTime}秒了，强制解锁! 已加锁时间:{elapsed}"));
            }

            (mIsShowingAd, mShowAdTime) = (true, now);
        }

        if (callBack is not null)
        {
            mCallBacks[AdKey(placeId)] = ad => callBack((QZAdData)ad!);
        }

        return true;
    }
}
