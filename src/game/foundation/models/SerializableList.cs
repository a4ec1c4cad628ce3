/*
 * Passes the list operations on to one inner List, which alone holds the elements. Its field name
 * is the JSON key, so renaming it would break the reading of existing data.
 */
using System.Collections;
using QZ.Engine.Json;

namespace QZ.Foundation;

/// <summary>A list that stands in JSON as an object with the one field "list".</summary>
public class SerializableList<T> : IList<T>
{
    [Serialized]
    private List<T> list;

    public SerializableList() => list = [];

    /// <summary>
    /// Copies the elements, so adding to or removing from the source later does not show here.
    /// </summary>
    public SerializableList(IEnumerable<T> collection) => list = [.. collection];

    /// <summary>
    /// Reserves room only: with 5, Count is still 0 and index 0 throws until something is added.
    /// </summary>
    public SerializableList(int capacity) => list = new(capacity);

    public int Count => list.Count;

    public bool IsReadOnly => false;

    public T this[int index] { get => list[index]; set => list[index] = value; }

    public void Add(T item) => list.Add(item);

    public void Insert(int index, T item) => list.Insert(index, item);

    public bool Remove(T item) => list.Remove(item);

    public void RemoveAt(int index) => list.RemoveAt(index);

    public void RemoveRange(int index, int count) => list.RemoveRange(index, count);

    public void Clear() => list.Clear();

    public bool Contains(T item) => list.Contains(item);

    public int IndexOf(T item) => list.IndexOf(item);

    public void CopyTo(T[] array, int arrayIndex) => list.CopyTo(array, arrayIndex);

    /// <summary>
    /// Adding or removing elements inside a foreach makes its next step throw.
    /// </summary>
    public IEnumerator<T> GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
