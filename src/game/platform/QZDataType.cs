namespace QZ.Platform;

/// <summary>The type that a remote value claims to have.</summary>
public enum QZDataType
{
    Int = 1,
    Long = 2,
    Double = 3,
    Bool = 4,
    Json = 5,
    String = 6,
}
