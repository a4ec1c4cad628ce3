/*
 * Instantiates loaded layouts under the stage's root and keeps their root nodes by asset path, to
 * destroy them together. Load leaves the reading to the ResourceComponent, which later calls Enter
 * or Fail. Enter records the scene, then Report pushes its events; an exception on the way leads
 * to Fail.
 */
using QZ.Engine.Layouts;
using QZ.Engine.Scene;
using QZ.Framework.Resources;

namespace QZ.Framework.Scenes;

/// <summary>Puts further scenes on the stage, beside the first.</summary>
public sealed class SceneComponent : Service
{
    private readonly Dictionary<string, Node> _loaded = [];

    /// <summary>Loads in the next frame, and then pushes <see cref="SceneLoaded"/> or <see cref="SceneLoadFailed"/>.</summary>
    public void Load(string assetName, int priority = 0, object? userData = null)
    {
        var resources = Services.Get<ResourceComponent>();
        resources.Load<Layout>(assetName, Enter, Fail, priority);

        void Enter(Layout layout)
        {
            try
            {
                // The throw comes before the indexer stores anything, so a second load of a path
                // leaves the first root in place and ends in SceneLoadFailed.
                _loaded[assetName] = _loaded.ContainsKey(assetName)
                    ? throw new FrameworkException($"The scene '{assetName}' is loaded already.")
                    : layout.Instantiate(Stage.Root);
                Report(assetName, resources.DependenciesOf(assetName), userData);
            }
            catch (Exception error)
            {
                Fail(error.Message);
            }
        }

        void Fail(string error) => Push(new SceneLoadFailed { AssetName = assetName, Error = error, UserData = userData });
    }

    public void UnloadAll()
    {
        foreach (var root in _loaded.Values)
        {
            root.Destroy();
        }

        // Without this, the same paths would be refused as loaded already.
        _loaded.Clear();
    }

    private void Report(string assetName, IReadOnlyList<string> dependencies, object? userData)
    {
        // The layout is parsed by now, so three dependencies report 1, 2 and 3 of 3 in one go.
        foreach (var (index, dependency) in dependencies.Index())
        {
            Push(new SceneDependencyLoaded
            {
                AssetName = assetName,
                DependencyName = dependency,
                LoadedCount = index + 1,
                TotalCount = dependencies.Count,
                UserData = userData,
            });
        }

        Push(new SceneLoadProgressed { AssetName = assetName, Progress = 1, UserData = userData });
        Push(new SceneLoaded { AssetName = assetName, UserData = userData });
    }
}
