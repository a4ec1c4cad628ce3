/*
 * Turns an ad request into the JSON text that a back end takes, using a pooled object only as a
 * short-lived carrier between the caller's struct and the text.
 */
using QZ.Foundation;
using QZ.Framework.Pools;

namespace QZ.Platform.Ads;

/// <summary>An ad request as the native side reads it.</summary>
public sealed class AdParam : QZModelBase, IReusable
{
    public string mCpPlaceId = "";
    public int mType;
    public int mPosX;
    public int mPosY;
    public int mValue;
    public int mHeight;
    public int mWidth;
    public int mGameCount;
    public int mRoundCount;
    public int mStage;

    public override int Id => m_Id;

    public static AdParam CreateParam() => ReferencePool.Take<AdParam>();

    public static string ToJson(AdParamStruct request)
    {
        var param = CreateParam();
        param.Fill(request);
        var json = param.Serialization();
        // Only after the text is taken, since the pool may hand the object to another caller.
        param.Release();
        return json;
    }

    public void Release() => ReferencePool.Return(this);

    /// <summary>
    /// A default struct skips its constructor and has a null place id, which Fill turns into an
    /// empty string.
    /// </summary>
    public void Clear() => Fill(default);

    private void Fill(AdParamStruct request)
    {
        (mCpPlaceId, mType, mValue) = (request.mCpPlaceId ?? "", (int)request.mType, request.mValue);
        (mPosX, mPosY, mHeight, mWidth) = (request.mPosX, request.mPosY, request.mHeight, request.mWidth);
        (mGameCount, mRoundCount, mStage) = (request.mGameCount, request.mRoundCount, request.mStage);
    }
}
