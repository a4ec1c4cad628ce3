namespace QZ.Framework.Data;

/// <summary>Variables under dotted paths, which last as long as the scene.</summary>
public sealed class DataNodeComponent : Service
{
    private readonly Dictionary<string, object> _values = [];

    /// <exception cref="KeyNotFoundException">Nothing was stored under that path.</exception>
    public T Get<T>(string path) => (T)_values[path];

    public void Set(string path, object value) => _values[path] = value;
}
