namespace QZ.Meta.Data;

/// <summary>The progress in one difficulty of one game.</summary>
public sealed class QZLevelData(int level, bool isLock)
{
    /// <summary>The highest level passed; in the endless game, the best score.</summary>
    public int Level = level;

    public bool IsLock = isLock;

    public QZLevelData()
        : this(0, isLock: true)
    {
    }
}
