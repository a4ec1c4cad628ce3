/*
 * Holds one mail, filled when CommandDelegate reads a FindMail reply into a QZArray. The private
 * field names are the JSON names, so they must stay in step with the server.
 */
using QZ.Engine.Json;

namespace QZ.Platform.Server;

/// <summary>One mail from the command server.</summary>
public sealed class QZMail
{
    [Serialized] private string mId = "";
    [Serialized] private int mType;
    [Serialized] private string mContent = "";
    [Serialized] private string mTitle = "";
    [Serialized] private string mReward = "";
    /// <summary>
    /// Kept as text and not parsed here, so a caller that compares or sorts dates must convert them
    /// first.
    /// </summary>
    [Serialized] private string mDate = "";
    [Serialized] private int mReceive;

    public string Id
    {
        get => mId;
        set => mId = value;
    }

    public int Type
    {
        get => mType;
        set => mType = value;
    }

    public string Content
    {
        get => mContent;
        set => mContent = value;
    }

    public string Title
    {
        get => mTitle;
        set => mTitle = value;
    }

    public string Reward
    {
        get => mReward;
        set => mReward = value;
    }

    public string Date
    {
        get => mDate;
        set => mDate = value;
    }

    public int Receive
    {
        get => mReceive;
        set => mReceive = value;
    }
}
