using QZ.Foundation;

namespace QZ.Platform;

/// <summary>The outcome of an ad request, or a step on the way to it.</summary>
public sealed class QZAdData : QZModelBase
{
    public AdsType mType;
    public CallBackStatus mStatus;
    public string adUnitId = "";
    public string adSourceName = "";
    public string adSourceId = "";
    public string ecpm = "";
    public string mPlaceId = "";
    public string mErrorCode = "";
    public string mErrorMessage = "";

    public override int Id => m_Id;

    public static QZAdData Of(AdsType type, string placeId, CallBackStatus status) =>
        new() { mType = type, mPlaceId = placeId, mStatus = status };
}
