using QZ.Platform;
using QZ.Shell;
using QZ.UI;

namespace QZ.Meta;

/// <summary>The way every screen asks for an ad: the analytics, the request, and the toast when a video fails.</summary>
public static class AdSteps
{
    private static StatisticsManager Statistics => StatisticsManager.Instance;

    /// <param name="placement">One of <see cref="AdPlacement"/>.</param>
    /// <param name="reward">Runs when the video has been watched; never when it fails.</param>
    /// <param name="reportsSuccess">False leaves out the event that follows a watched video.</param>
    public static void ShowRewardVideo(string placement, Action reward, bool reportsSuccess = true)
    {
        GameEntry.Analytics.SendEvent("excitation_ad");
        ShowUnreportedVideo(placement, () =>
        {
            if (reportsSuccess)
            {
                GameEntry.Analytics.SendEvent("excitation_adsuc");
            }

            reward();
        });
    }

    /// <summary>A rewarded video that is counted, but has no events of its own.</summary>
    public static void ShowUnreportedVideo(string placement, Action reward)
    {
        Statistics.SendEventNum(StatisticsManager.VideoShow);
        Statistics.SendEvent24Num(StatisticsManager.VideoShow24);
        Statistics.SendEvent24Num(StatisticsManager.VideoShowTimes24);
        GameEntry.Platform.ShowAd(AdsType.AT_RewardVideo, placement, answer =>
        {
            if (answer.mStatus == CallBackStatus.CALL_SUCCESS)
            {
                reward();
            }
            else
            {
                GameEntry.UI.ShowToast("Adloading");
            }
        });
    }

    /// <summary>Nobody waits for an interstitial: the caller goes on at once.</summary>
    public static void ShowInterstitial(string placement)
    {
        GameEntry.Analytics.SendEvent("interstitial_ad");
        Statistics.SendEventNum(StatisticsManager.IntShow);
        Statistics.SendEvent24Num(StatisticsManager.IntShow24);
        GameEntry.Platform.ShowAd(AdsType.AT_Interstitial, placement);
    }
}
