namespace QZ.Framework.Data;

/// <summary>The line format that tables, configuration files and plain dictionaries share.</summary>
public static class TextRows
{
    /// <summary>The lines that are neither empty nor comments, each with its number in the file.</summary>
    public static IEnumerable<(int Line, string Text)> Of(string text)
    {
        using var reader = new StringReader(text);
        for (var number = 1; reader.ReadLine() is { } line; number++)
        {
            if (line is not ([] or ['#', ..]))
            {
                yield return (number, line);
            }
        }
    }
}
