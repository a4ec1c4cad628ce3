/*
 * Wraps a list that the serializer fills; Count turns a null list into 0, while the indexer throws
 * on one.
 */
using QZ.Engine.Json;

namespace QZ.Foundation;

/// <summary>A reply value that is a list.</summary>
public class QZArray<T> : QZValue
{
    public int mType;

    [Serialized]
    private List<T> mValue = [];

    [NotStored]
    public List<T> Value => mValue;

    [NotStored]
    public int Type => mType;

    [NotStored]
    public int Count => mValue?.Count ?? 0;

    public T this[int index] => mValue[index];
}
