using QZ.Engine.Json;
using QZ.Foundation;
using QZ.Framework.Data;
using QZ.Shell;

namespace QZ.Platform;

/// <summary>The game's facade: no ad of any kind while one plays, and a remote configuration that is kept between runs.</summary>
public sealed class PlatformComponent : PlatformComponentBase
{
    private const long FullScreenGapMillis = 60_000;

    /// <summary>The place of the last ad request that found the lock free.</summary>
    public string? TestPlaceId { get; private set; }

    public override void ShowAd(AdsType type, string placeId, Action<QZAdData>? callBack = null, int px = 0, int py = 0)
    {
        if (mIsShowingAd)
        {
            Refuse(type, placeId, callBack, "Ad is playing!");
            return;
        }

        TestPlaceId = placeId;
        if (type == AdsType.AT_FullScreenVideo && !TakeFullScreenTurn())
        {
            Refuse(type, placeId, callBack, "Time is not up");
            return;
        }

        // Even a request without a callback displaces the one that waits for its place.
        ShowConfigAd(new(type, placeId), ad => callBack?.Invoke(ad));
    }

    /// <summary>The game's screens open and close their own banners, so the banner stack is not told.</summary>
    public override void AdStatusListen(string json) => ObjectMapper.FromJson<QZAdData>(json);

    /// <summary>Native message: the game's own remote configuration.</summary>
    public void OnFireBaseRemoteConfig(string? data)
    {
        QZDebug.Log(">>> OnFireBaseRemoteConfig " + data);
        if (!string.IsNullOrEmpty(data) && JsonText.ToObject<QZRemoteConfig?>(data) is { } config)
        {
            GameEntry.Setting.SetObject(Constant.Setting.RemoteConfig, config);
        }
    }

    public override void ReceiveMessage(string method, string text)
    {
        if (method == nameof(OnFireBaseRemoteConfig))
        {
            OnFireBaseRemoteConfig(text);
        }
        else
        {
            base.ReceiveMessage(method, text);
        }
    }

    protected override bool FreesLock(AdsType answered) => IsLockable(answered);

    private static bool TakeFullScreenTurn()
    {
        var now = QZTimeUtils.CurrentTimeMillis();
        if (now - QZDictionaryData.Instance.GetLong(Constant.Store.ShowInterstitial, 0) <= FullScreenGapMillis)
        {
            return false;
        }

        QZDictionaryData.Instance.SetValue(Constant.Store.ShowInterstitial, now);
        return true;
    }
}
