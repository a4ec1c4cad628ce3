namespace QZ.Platform.Ads;

/// <summary>An ad request as a caller states it.</summary>
public struct AdParamStruct(AdsType type, string placeId)
{
    public string mCpPlaceId = placeId;
    public AdsType mType = type;
    public int mPosX;
    public int mPosY;
    public int mValue;
    public int mGameCount;
    public int mRoundCount;
    public int mStage;
    public int mHeight;
    public int mWidth;
}
