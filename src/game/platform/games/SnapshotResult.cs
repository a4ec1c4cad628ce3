using QZ.Foundation;

namespace QZ.Platform.Games;

/// <summary>The answer to writing a saved game or resolving a conflict.</summary>
public sealed class SnapshotResult : QZModelBase
{
    public int status;
    public string? callBackName;
    public string? snapshotData;

    public override int Id => 0;
}
