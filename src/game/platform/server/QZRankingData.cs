/*
 * Holds one ranking row in serialised fields, each behind a property that reads and writes it
 * unchecked. A new row has empty strings and zeros.
 */
using QZ.Engine.Json;

namespace QZ.Platform.Server;

/// <summary>One row of the command server's ranking.</summary>
public sealed class QZRankingData
{
    [Serialized] private string mId = "";
    [Serialized] private int mOrder;
    [Serialized] private string mIcon = "";
    [Serialized] private string mName = "";
    [Serialized] private int mScore;
    [Serialized] private int mCrossId;

    public string Id
    {
        get => mId;
        set => mId = value;
    }

    public int Order
    {
        get => mOrder;
        set => mOrder = value;
    }

    public string Icon
    {
        get => mIcon;
        set => mIcon = value;
    }

    /// <summary>
    /// Backed by mName, so the serialised name differs from the property's; change either without
    /// assuming that the other follows.
    /// </summary>
    public string NickName
    {
        get => mName;
        set => mName = value;
    }

    public int Score
    {
        get => mScore;
        set => mScore = value;
    }

    public int CrossId
    {
        get => mCrossId;
        set => mCrossId = value;
    }
}
