using QZ.Framework.Data;
using QZ.Framework.Events;
using QZ.Framework.Resources;

namespace QZ.Framework.Tables;

/// <summary>Owns the data tables. A table is known by its row class and, where one class has several, by a name.</summary>
public sealed class DataTableComponent : FileReadingService<DataTableLoaded, DataTableLoadFailed>
{
    private readonly Dictionary<(Type RowType, string Name), RowStore> _tables = [];

    /// <summary>Creates the table now and fills it in a later frame.</summary>
    public void Load(Type rowType, string? name, string assetName, int priority = DefaultPriority, object? userData = null)
    {
        var store = CreateStore(rowType, name);
        Read("Data table", assetName, priority, userData, file => store.Read(file, userData));
    }

    /// <summary>Creates a table from a file that is at hand.</summary>
    /// <exception cref="FrameworkException">A row is broken; the message names it.</exception>
    public void Add(Type rowType, TextFile file) => CreateStore(rowType, null).Read(file, null);

    /// <summary>The table, or null when nobody has loaded it.</summary>
    public DataTable<T>? FindDataTable<T>(string? name = null)
        where T : TableRow =>
        _tables.TryGetValue((typeof(T), name ?? ""), out var store) ? (DataTable<T>)(store.View ??= new DataTable<T>(store)) : null;

    /// <exception cref="FrameworkException">Nobody has loaded the table.</exception>
    public DataTable<T> GetDataTable<T>(string? name = null)
        where T : TableRow =>
        FindDataTable<T>(name) ?? throw new FrameworkException($"The table of {typeof(T).Name} is not loaded.");

    private RowStore CreateStore(Type rowType, string? name) => _tables[(rowType, name ?? "")] = new RowStore(rowType);
}

/// <summary>A table has been read to its end.</summary>
public sealed class DataTableLoaded : LoadEvent<DataTableLoaded>;

/// <summary>A table is missing or has a broken row.</summary>
public sealed class DataTableLoadFailed : LoadFailure<DataTableLoadFailed>;
