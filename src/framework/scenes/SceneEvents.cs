using QZ.Framework.Events;

namespace QZ.Framework.Scenes;

/// <summary>A scene is on the stage.</summary>
public sealed class SceneLoaded : LoadEvent<SceneLoaded>;

/// <summary>A scene is missing, broken, or on the stage already.</summary>
public sealed class SceneLoadFailed : LoadFailure<SceneLoadFailed>;

/// <summary>How far a scene's load has come.</summary>
public sealed class SceneLoadProgressed : LoadEvent<SceneLoadProgressed>
{
    /// <summary>From 0 to 1.</summary>
    public float Progress { get; init; }
}

/// <summary>A file that a scene draws on has been read.</summary>
public sealed class SceneDependencyLoaded : LoadEvent<SceneDependencyLoaded>
{
    public string DependencyName { get; init; } = "";

    public int LoadedCount { get; init; }

    public int TotalCount { get; init; }
}
