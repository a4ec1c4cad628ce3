using QZ.Platform;
using QZ.Platform.Backends;

namespace QZ.Headless;

/// <summary>The desktop's back end with a memory: it notes what the game asks of it, and can let videos fail.</summary>
public sealed class RecordingPlatform : DesktopPlatform
{
    /// <summary>Analytics events, with their parameters as JSON or "".</summary>
    public List<(string Name, string Parameters)> Events { get; } = [];

    public IEnumerable<string> EventNames => Events.Select(sent => sent.Name);

    /// <summary>The ad requests that got past the facade's lock.</summary>
    public List<(AdsType Type, string Placement)> Ads { get; } = [];

    public List<AdsType> ClosedAds { get; } = [];

    /// <summary>Custom methods: scores, leaderboards, the review page and the like.</summary>
    public List<(string Action, string? Parameters)> Actions { get; } = [];

    /// <summary>Rewarded videos end without their reward.</summary>
    public bool VideosFail { get; set; }

    public override void OnEventCount(string eventName, string paramJson) => Events.Add((eventName, paramJson));

    public override void ShowAd(AdsType type, string placeId, int px, int py)
    {
        Ads.Add((type, placeId));
        base.ShowAd(type, placeId, px, py);
    }

    public override void CloseAd(int type)
    {
        ClosedAds.Add((AdsType)type);
        base.CloseAd(type);
    }

    public override void CustomMethod(string eventName, string? param)
    {
        Actions.Add((eventName, param));
        base.CustomMethod(eventName, param);
    }

    protected override CallBackStatus OutcomeOf(QZAdData ad) =>
        VideosFail && ad.mType == AdsType.AT_RewardVideo ? CallBackStatus.CALL_FALIED : base.OutcomeOf(ad);
}
