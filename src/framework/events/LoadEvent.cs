namespace QZ.Framework.Events;

/// <summary>News of an asset that somebody asked for; the user data tells who.</summary>
public abstract class LoadEvent<TSelf> : TypedEvent<TSelf>
    where TSelf : LoadEvent<TSelf>
{
    public string AssetName { get; init; } = "";

    public object? UserData { get; init; }
}

/// <summary>The news that an asset could not be had.</summary>
public abstract class LoadFailure<TSelf> : LoadEvent<TSelf>
    where TSelf : LoadFailure<TSelf>
{
    public string Error { get; init; } = "";
}
