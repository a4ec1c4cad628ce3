using QZ.Engine.Json;

namespace QZ.Foundation;

/// <summary>
/// A map that the field serializer fills from two lists, "_keys" and "_values", as far as the shorter goes. The lists are
/// authored data: changes to the map are not written back to them.
/// </summary>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>, IAfterRead
    where TKey : notnull
{
    [Serialized]
    private List<TKey> _keys = [];

    [Serialized]
    private List<TValue> _values = [];

    void IAfterRead.AfterRead()
    {
        Clear();
        foreach (var (key, value) in _keys.Zip(_values))
        {
            Add(key, value);
        }
    }
}
