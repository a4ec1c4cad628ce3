/*
 * Gives typed, read-only access to the rows of a RowStore, by id, by condition or in file order.
 */
using System.Collections;

namespace QZ.Framework.Tables;

/// <summary>A loaded table. It lists its rows in the order of the file.</summary>
public sealed class DataTable<T> : IReadOnlyCollection<T>
    where T : TableRow
{
    private readonly OrderedDictionary<int, TableRow> _rows;

    internal DataTable(RowStore store) => _rows = store.Rows;

    public int Count => _rows.Count;

    public T? this[int id] => GetDataRow(id);

    public T? GetDataRow(int id) => (T?)_rows.GetValueOrDefault(id);

    /// <summary>
    /// Tries the rows one by one in file order; the first match wins, and null means none.
    /// </summary>
    public T? GetDataRow(Func<T, bool> matches) => this.FirstOrDefault(matches);

    public T[] GetAllDataRows() => [.. this];

    public IEnumerator<T> GetEnumerator() => _rows.Values.Cast<T>().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
