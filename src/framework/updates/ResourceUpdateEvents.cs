using QZ.Framework.Events;

namespace QZ.Framework.Updates;

/// <summary>News of one resource's download.</summary>
public abstract class ResourceUpdateEvent<TSelf> : TypedEvent<TSelf>
    where TSelf : ResourceUpdateEvent<TSelf>
{
    public string Name { get; init; } = "";

    public string Group { get; init; } = "";

    public string Uri { get; init; } = "";

    /// <summary>Compressed bytes received so far.</summary>
    public int CurrentLength { get; init; }

    /// <summary>Compressed bytes in all.</summary>
    public int ZipLength { get; init; }

    /// <summary>How many attempts at this resource came before.</summary>
    public int RetryCount { get; init; }
}

/// <summary>An attempt at a resource begins.</summary>
public sealed class ResourceUpdateStarted : ResourceUpdateEvent<ResourceUpdateStarted>;

/// <summary>More of a resource has arrived.</summary>
public sealed class ResourceUpdateChanged : ResourceUpdateEvent<ResourceUpdateChanged>;

/// <summary>The resource is checked, stored and in use.</summary>
public sealed class ResourceUpdateSucceeded : ResourceUpdateEvent<ResourceUpdateSucceeded>;

/// <summary>An attempt has failed. Another follows unless the retry count has reached <see cref="TotalRetryCount"/>.</summary>
public sealed class ResourceUpdateFailed : ResourceUpdateEvent<ResourceUpdateFailed>
{
    public int TotalRetryCount => ResourceUpdater.TotalRetryCount;

    public string Error { get; internal set; } = "";

    /// <summary>The file came whole, but it is not the one that the version list describes.</summary>
    public bool IsMismatch { get; internal set; }
}
