namespace QZ.Shell.Tables;

/// <summary>Hands out the values of one table row, each call the next column, whatever form the row is in.</summary>
public interface IColumnReader
{
    int Int();

    long Long();

    float Float();

    bool Bool();

    string Text();
}
