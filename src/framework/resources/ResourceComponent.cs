using System.Diagnostics.CodeAnalysis;
using QZ.Engine;
using QZ.Engine.Audio;
using QZ.Engine.Drawing;
using QZ.Engine.Drawing.Effects;
using QZ.Engine.Layouts;
using QZ.Framework.Updates;

namespace QZ.Framework.Resources;

/// <summary>
/// Loads assets by their paths in the package, and parses each once. A load always answers at the start of the next
/// frame, on the game's thread, so a run repeats exactly.
/// </summary>
public sealed class ResourceComponent : Service
{
    private readonly Dictionary<string, Func<string, byte[], object>> _parsers = [];
    private readonly Dictionary<string, object> _assets = [];
    private readonly Dictionary<string, List<string>> _dependencies = [];
    private List<(int Priority, Action Answer)> _waiting = [];
    private ResourceUpdater? _updater;

    public ResourceComponent()
    {
        foreach (var extension in (string[])[".txt", ".bytes", ".xml", ".json"])
        {
            RegisterKind(extension, (path, bytes) => new TextFile(path, bytes));
        }

        RegisterKind(".ogg", (path, bytes) => AudioClip.FromOgg(bytes, path));
        RegisterKind(".ttf", (path, bytes) => new FontFile(path, bytes));
        RegisterKind(".png", (_, bytes) => Texture.Decode(bytes));
        RegisterKind(".spriteatlas", SpriteAtlas.Parse);
        RegisterKind(".mat", Material.Parse);
        RegisterKind(".layout", ParseLayout);
        RegisterKind(".scene", ParseLayout);

        // A model is written as a layout, whatever its extension suggests.
        RegisterKind(".FBX", ParseLayout);
    }

    public ResourceMode Mode { get; set; } = ResourceMode.Package;

    /// <summary>The updatable mode's way to newer resources. Until it is used, everything comes from the package.</summary>
    public ResourceUpdater Updater => _updater ??= new ResourceUpdater(this);

    /// <summary>The language variant of the resources, such as "en-us".</summary>
    public string CurrentVariant { get; set; } = "";

    /// <summary>
    /// Says how files with that extension (".asset") become assets. The parser gets path and content, and throws to refuse.
    /// </summary>
    public void RegisterKind(string extension, Func<string, byte[], object> parse) => _parsers[extension] = parse;

    /// <summary>Reports in the next frame that the package can be read.</summary>
    public void Initialize(Action completed) => Later(int.MaxValue, completed);

    public bool Exists(string assetName) => Locate(assetName) is not null;

    /// <summary>Whether the asset is read from a file that an update brought, which installing the game again leaves as it is.</summary>
    public bool IsUpdated(string assetName) => _updater?.Locate(assetName) is not null;

    /// <param name="failed">Gets a message that names the asset and the cause.</param>
    /// <param name="priority">Of the loads asked for in one frame, the higher answer first.</param>
    public void Load<T>(string assetName, Action<T> loaded, Action<string> failed, int priority = 0)
        where T : class =>
        Later(priority, () =>
        {
            if (TryLoadNow<T>(assetName, out var asset, out var error))
            {
                loaded(asset);
            }
            else
            {
                failed(error);
            }
        });

    /// <summary>For the few assets that are needed before a frame has passed.</summary>
    /// <exception cref="FrameworkException">The asset is missing, broken or of another kind.</exception>
    public T LoadNow<T>(string assetName)
        where T : class => TryLoadNow<T>(assetName, out var asset, out var error) ? asset : throw new FrameworkException(error);

    /// <exception cref="FileNotFoundException">There is no such asset.</exception>
    public byte[] ReadBytes(string assetName) =>
        File.ReadAllBytes(Locate(assetName) ?? throw new FileNotFoundException($"There is no file '{assetName}'."));

    /// <summary>The other files that a loaded layout draws on.</summary>
    internal IReadOnlyList<string> DependenciesOf(string layoutName) => _dependencies[layoutName];

    /// <summary>Has the asset read afresh the next time, since its file has changed.</summary>
    internal void Forget(string assetName) => _assets.Remove(assetName);

    /// <summary>The asset's file, an updated one before the packaged one, or null. No name reaches outside.</summary>
    private string? Locate(string assetName)
    {
        var file = _updater?.Locate(assetName) ?? Path.Combine(App.Host.Folders.Package, assetName);
        return !Path.IsPathRooted(assetName) && !assetName.Split('/', '\\').Contains("..") && File.Exists(file) ? file : null;
    }

    private bool TryLoadNow<T>(string assetName, [NotNullWhen(true)] out T? asset, out string error)
        where T : class
    {
        try
        {
            var parsed = _assets.GetValueOrDefault(assetName) ?? (_assets[assetName] = Parse(assetName));
            (asset, error) = (parsed as T ?? throw new InvalidCastException($"It is no {typeof(T).Name}."), "");
        }
        catch (Exception cause)
        {
            (asset, error) = (null, $"Can not load asset '{assetName}': {cause.Message}");
        }

        return asset is not null;
    }

    private object Parse(string assetName)
    {
        var bytes = ReadBytes(assetName);
        return _parsers.TryGetValue(Path.GetExtension(assetName), out var parse)
            ? parse(assetName, bytes)
            : throw new NotSupportedException("Its kind is unknown.");
    }

    private Layout ParseLayout(string path, byte[] bytes)
    {
        var dependencies = _dependencies[path] = [];
        return Layout.Load(path, name =>
        {
            if (name == path)
            {
                return bytes;
            }

            dependencies.Add(name);
            return ReadBytes(name);
        });
    }

    private void Later(int priority, Action answer)
    {
        if (_waiting.Count == 0)
        {
            MainThread.Instance.Post(AnswerWaiting);
        }

        _waiting.Add((priority, answer));
    }

    private void AnswerWaiting()
    {
        (var due, _waiting) = (_waiting, []);
        foreach (var (_, answer) in due.OrderByDescending(load => load.Priority))
        {
            if (!IsStopped)
            {
                Log.Guard(answer);
            }
        }
    }
}
