using QZ.Engine;
using QZ.Framework.Data;
using QZ.Shell;
using QZ.Shell.Tables;

namespace QZ.Tools.Tables;

/// <summary>Makes the bytes form of a table from its text form, by the columns that its row class reads.</summary>
public static class TableCompiler
{
    /// <summary>The bytes form of every table in the package, by the path where it belongs.</summary>
    /// <exception cref="InvalidDataException">A table has a mistake; the message names file and line.</exception>
    public static Dictionary<string, byte[]> CompileAll(string package)
    {
        var folder = Path.GetDirectoryName(Path.Combine(package, AssetUtility.GetDataTableAsset("Any", QZLoadType.Text)))!;
        return Directory.GetFiles(folder, "*.txt").ToDictionary(
            file => Path.Combine(package, AssetUtility.GetDataTableAsset(Path.GetFileNameWithoutExtension(file), QZLoadType.Bytes)),
            file => Compile(file, File.ReadAllText(file)));
    }

    /// <param name="path">Its name says which row class reads it.</param>
    /// <exception cref="InvalidDataException">The table has a mistake; the message names file and line.</exception>
    public static byte[] Compile(string path, string text)
    {
        var row = NewRow(path);
        var ids = new HashSet<int>();
        var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        foreach (var (number, line) in TextRows.Of(text))
        {
            try
            {
                var rowBytes = row.Transcribe(line);
                if (!ids.Add(row.Id))
                {
                    throw new FormatException($"The id {row.Id} is taken.");
                }

                writer.Write7BitEncodedInt(rowBytes.Length);
                writer.Write(rowBytes);
            }
            catch (FormatException error)
            {
                throw new InvalidDataException($"{path}, line {number}: {error.Message}");
            }
        }

        return bytes.ToArray();
    }

    private static ColumnRow NewRow(string path)
    {
        GameApp.RegisterTypes();
        var className = DataTableExtension.DataRowClassPrefixName + Path.GetFileNameWithoutExtension(path).Split('_')[0];
        return Types.FindByFullName(className) is { } type && Activator.CreateInstance(type) is ColumnRow row
            ? row
            : throw new InvalidDataException($"{path}: There is no row class {className}.");
    }
}
