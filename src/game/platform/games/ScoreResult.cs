using QZ.Foundation;

namespace QZ.Platform.Games;

/// <summary>How a submitted score fared within one span of time.</summary>
public sealed class ScoreResult : QZModelBase
{
    public string? formattedScore;
    public bool newBest;
    public long rawScore;
    public string? scoreTag;

    public override int Id => 0;
}
