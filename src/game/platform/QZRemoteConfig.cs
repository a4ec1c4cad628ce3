using QZ.Engine.Json;

namespace QZ.Platform;

/// <summary>The game's remote configuration, kept in the settings store. Its JSON holds each value under both of its names.</summary>
public sealed class QZRemoteConfig
{
    [Serialized] private int mArcadeValue;
    [Serialized] private int mStageValue;

    public int ArcadeValue
    {
        get => mArcadeValue;
        set => mArcadeValue = value;
    }

    public int StageValue
    {
        get => mStageValue;
        set => mStageValue = value;
    }
}
