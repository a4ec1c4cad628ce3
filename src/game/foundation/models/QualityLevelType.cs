namespace QZ.Foundation;

/// <summary>How much drawing a device can afford.</summary>
public enum QualityLevelType
{
    Fastest,
    Fast,
    Simple,
    Good,
    Beautiful,
    Fantastic,
}
