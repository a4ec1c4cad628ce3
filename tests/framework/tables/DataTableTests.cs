/*
 * Checks that data tables read the same rows from text and from bytes, and that a broken row ends
 * the reading with an error that names its place. Load writes the content to a file, has the table
 * read from it and returns the table, whether or not the reading went well. NameRow is the row
 * type for both forms: one ParseDataRow splits a line at its tabs, the other reads a slice of
 * bytes.
 */
using System.Globalization;
using QZ.Framework;
using QZ.Framework.Data;
using QZ.Framework.Tables;
using static QZ.Tests.Framework.ServiceRig;

namespace QZ.Tests.Framework.Tables;

public sealed class DataTableTests : IDisposable
{
    private readonly ServiceRig _rig = new(() => [new DataTableComponent()]);

    private static DataTableComponent Tables => Services.Get<DataTableComponent>();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// In the bytes a length stands before each row. 05 covers AC02, which is 0x2C + 2 * 128 = 300,
    /// then 0162 for "b", and EE, a spare byte that the row leaves unread. 07 covers the five bytes
    /// of -1 and 0161 for "a".
    /// </summary>
    [Theory]
    [InlineData("t.txt", "#\tId\n\t300\t\tb\n\t-1\t\ta")]
    [InlineData("t.txt", "\uFEFF#\tId\r\n\r\n\t300\t\tb\r\t-1\t\ta\r\n")]
    [InlineData("t.bytes", "05 AC02 0162 EE 07 FFFFFFFF0F 0161")]
    public void Both_forms_give_the_rows_in_the_order_of_the_file(string assetName, string content)
    {
        var loaded = Collect<DataTableLoaded>();

        var table = Load(assetName, content);

        Assert.Equal([(300, "b"), (-1, "a")], table.Select(row => (row.Id, row.Name)));
        Assert.Equal("a", table[-1]?.Name);
        // The indexer looks for an id and not for a position, and no row has the id 2.
        Assert.Null(table[2]);
        Assert.Equal((assetName, this), (Assert.Single(loaded).AssetName, loaded[0].UserData));
        Assert.Null(Tables.FindDataTable<NameRow>("Other"));
    }

    [Theory]
    [InlineData("t.txt", "\t1\t\ta\r\n\r\n#\r\n\tx\t\tb\r\n\t3\t\tc", "t.txt, line 4:")]
    [InlineData("t.txt", "\t1\t\ta\n\t1\t\tb\n\t3\t\tc", "line 2: Already exist '1' in data table")]
    [InlineData("t.txt", "\t1\t\ta\n\t2\t\t", "line 2: Can not parse data row string '\t2\t\t'.")]
    [InlineData("t.bytes", "03 01 0161 09 02 0162", "t.bytes, row 2: The row runs past the end")]
    [InlineData("t.bytes", "03 01 0161 FFFFFFFFFF01", "row 2: 7 bit encoded int is invalid.")]
    [InlineData("t.bytes", "03 01 0161 02 02 00", "row 2: Can not parse data row bytes.")]
    public void A_broken_row_is_named_and_ends_the_reading(string assetName, string content, string error)
    {
        var failures = Collect<DataTableLoadFailed>();

        var table = Load(assetName, content);

        Assert.Contains(error, Assert.Single(failures).Error);
        // The row before the broken one stays in the table, and the good third row of the text
        // cases is not reached.
        Assert.Equal("a", Assert.Single(table).Name);
    }

    private DataTable<NameRow> Load(string assetName, string content)
    {
        if (assetName.EndsWith(".bytes"))
        {
            _rig.Write(assetName, Convert.FromHexString(content.Replace(" ", "")));
        }
        else
        {
            _rig.Write(assetName, content);
        }

        Tables.Load(typeof(NameRow), null, assetName, userData: this);
        _rig.App.Step();
        return Tables.GetDataTable<NameRow>();
    }

    private sealed class NameRow : TableRow
    {
        private int _id;

        public override int Id => _id;

        public string Name { get; private set; } = "";

        public override bool ParseDataRow(string dataRowString, object? userData)
        {
            // A line begins with a tab, so cell 0 is empty, the id is cell 1 and the name cell 3.
            // An id that is no number throws here, whereas a row without a name is turned down by
            // the return value.
            var cells = dataRowString.Split('\t');
            (_id, Name) = (int.Parse(cells[1], CultureInfo.InvariantCulture), cells[3]);
            return Name != "";
        }

        public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
        {
            // The stream covers this row's bytes alone, so a read cannot run on into the next row.
            using var reader = new BinaryReader(new MemoryStream(dataRowBytes, startIndex, length));
            (_id, Name) = (reader.ReadPackedInt(), reader.ReadString());
            return Name != "";
        }
    }
}
