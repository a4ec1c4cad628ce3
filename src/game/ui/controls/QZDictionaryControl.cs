using QZ.Engine.Scene;

namespace QZ.UI.Controls;

/// <summary>Lists of nodes by name, which a layout fills as "Key=a; b, Other=Parent/*".</summary>
public sealed class QZDictionaryControl() : Component
{
    [FromLayout] private Dictionary<string, Node[]> m_Value = [];

    public QZDictionaryControl(string key, IEnumerable<Node> value)
        : this() => m_Value[key] = [.. value];

    public int Count => m_Value.Count;

    public IReadOnlyList<Node> this[string key] => m_Value[key];

    public int ListCount(string key) => m_Value.GetValueOrDefault(key)?.Length ?? 0;

    public bool ContainsKey(string key) => m_Value.ContainsKey(key);
}
