/*
 * Compiles the text tables in memory and compares the result with the shipped bytes, then pins the
 * row format and the error messages on small SoundInfo tables.
 */
using QZ.Engine.Hosting;
using QZ.Shell.Tables;
using QZ.Tools.Tables;

namespace QZ.Tests.Tools.Tables;

public class TableCompilerTests
{
    [Fact]
    public void The_bytes_form_of_every_shipped_table_is_fresh()
    {
        var tables = TableCompiler.CompileAll(Folders.FindPackage());

        // Comparing the sorted names catches a table that is listed but not compiled, and the
        // reverse.
        Assert.Equal(QZDataTableNameList.DataTableNames.Order(), tables.Keys.Select(Path.GetFileNameWithoutExtension).Order());
        Assert.All(tables, table => Assert.True(
            File.Exists(table.Key) && File.ReadAllBytes(table.Key).SequenceEqual(table.Value),
            $"{table.Key} is stale; run scripts/tool.sh tables."));
    }

    [Fact]
    public void A_row_is_its_length_its_id_and_its_fields()
    {
        var bytes = TableCompiler.Compile("SoundInfo.txt", "#\tId\r\n\r\n\t300\tremark\t\"é\"\t0.5\t2\t-1\ttrue\textra\r\n");

        // The leading 10 is hexadecimal for the 16 bytes that follow. 300 is packed seven bits at
        // a time into AC 02, é is its UTF-8 length and two bytes, and -1 takes five bytes. The
        // header, the blank line, the remark and the extra cell leave nothing.
        Assert.Equal("10" + "AC02" + "02C3A9" + "0000003F" + "02" + "FFFFFFFF0F" + "01", Convert.ToHexString(bytes));
    }

    [Theory]
    [InlineData("\t2\t\tb\t0,5\t2\t0\tFalse", "line 2: Cell 4 holds '0,5', which is not a number.")]
    [InlineData("\t2\t\tb\t1\t2\t0\tno", "line 2: Cell 7 holds 'no', which is not True or False.")]
    [InlineData("\t2\t\tb\t1", "line 2: Cell 5 is missing.")]
    [InlineData("\t1\t\tb\t1\t2\t0\tFalse", "line 2: The id 1 is taken.")]
    public void A_mistake_is_named_with_file_and_line(string row, string message)
    {
        var error = Assert.Throws<InvalidDataException>(() =>
            TableCompiler.Compile("SoundInfo.txt", "\t1\t\ta\t1\t2\t0\tFalse\n" + row));

        Assert.Equal($"SoundInfo.txt, {message}", error.Message);
    }
}
