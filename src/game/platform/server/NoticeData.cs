/*
 * Holds one notice, filled when CommandDelegate reads a FindNotice reply. NetData.DeSerialize
 * matches JSON by field name, so renaming a private field here breaks the reading while renaming a
 * property does not.
 */
using QZ.Engine.Json;

namespace QZ.Platform.Server;

/// <summary>One notice from the command server.</summary>
public sealed class NoticeData
{
    [Serialized] private string mId = "";
    [Serialized] private string mContent = "";
    [Serialized] private string mReward = "";
    /// <summary>
    /// A whole number, unlike the date of QZMail, which is text.
    /// </summary>
    [Serialized] private long mDate;
    [Serialized] private int mIsReceive;
    [Serialized] private string mSignature = "";

    public string Id
    {
        get => mId;
        set => mId = value;
    }

    public string Content
    {
        get => mContent;
        set => mContent = value;
    }

    public string Reward
    {
        get => mReward;
        set => mReward = value;
    }

    public long Date
    {
        get => mDate;
        set => mDate = value;
    }

    public int IsReceive
    {
        get => mIsReceive;
        set => mIsReceive = value;
    }

    public string Signature
    {
        get => mSignature;
        set => mSignature = value;
    }
}
