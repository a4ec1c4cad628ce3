/*
 * Carries a score as request data; the constructor demands all three values, and the setters can
 * change them until NetData serialises the fields by name.
 */
using QZ.Engine.Json;

namespace QZ.Platform.Server;

/// <summary>A score on its way to the command server's ranking.</summary>
public sealed class UploadScoreData(int score, int crossId, int type)
{
    [Serialized] private int mScore = score;
    [Serialized] private int mCrossId = crossId;
    [Serialized] private int mType = type;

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

    public int Type
    {
        get => mType;
        set => mType = value;
    }
}
