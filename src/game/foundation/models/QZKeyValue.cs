using QZ.Engine.Json;

namespace QZ.Foundation;

/// <summary>A reply value that is a key with its value.</summary>
public class QZKeyValue<T1, T2>(T1 key, T2 value) : QZValue
{
    [Serialized]
    private T1 mKey = key;

    [Serialized]
    private T2 mValue = value;

    [NotStored]
    public T1 Key => mKey;

    [NotStored]
    public T2 Value => mValue;
}
