using QZ.Engine.Json;

namespace QZ.Foundation;

/// <summary>A named text: an entry of the key-value store, or of a server's key-value list.</summary>
public class QZDictionary(string key, string value)
{
    [Serialized]
    private string mKey = key;

    [Serialized]
    private string mValue = value;

    public QZDictionary()
        : this("", "")
    {
    }

    [NotStored]
    public string Key { get => mKey; set => mKey = value; }

    [NotStored]
    public string Value { get => mValue; set => mValue = value; }
}
