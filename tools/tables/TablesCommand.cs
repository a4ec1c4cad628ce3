/*
 * Compiles all the tables in memory through TableCompiler, then writes them to the paths that it
 * returns as keys.
 */
using System.CommandLine;
using QZ.Engine.Hosting;

namespace QZ.Tools.Tables;

/// <summary>The verb "tables": makes the bytes form, which the game loads, from the text form, which people edit.</summary>
internal static class TablesCommand
{
    public static Command Create()
    {
        var command = new Command("tables", "Makes the bytes form of the data tables from their text form.");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        try
        {
            // Compilation finishes before the first write, so a mistake in any table leaves every
            // bytes file as it was.
            var tables = TableCompiler.CompileAll(Folders.FindPackage());
            foreach (var (path, bytes) in tables)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, bytes);
            }

            Console.WriteLine($"Wrote {tables.Count} tables.");
            return 0;
        }
        catch (InvalidDataException error)
        {
            // The message already names the file, and the line for a bad row, so it is printed
            // alone.
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
