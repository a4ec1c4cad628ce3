/*
 * Defines the command line of the verb that packs the resources, and reports how packing went.
 * Create declares the options and binds an action that builds a ResourcePacker from the parsed
 * values. Run then lets the packer do the work, and turns its outcome into one line of text and an
 * exit code, 0 or 1.
 */
using System.CommandLine;
using QZ.Engine;
using QZ.Engine.Hosting;

namespace QZ.Tools.Pack;

/// <summary>The verb "pack": makes the folder from which games in the updatable mode fetch their resources.</summary>
internal static class PackCommand
{
    public static Command Create()
    {
        var version = new Option<int>("--resource-version") { Description = "A new number for every update.", Required = true };
        var url = new Option<string>("--url") { Description = "Where the output folder will be served.", Required = true };
        var output = new Option<string>("--out")
        {
            Description = "The output folder.",
            DefaultValueFactory = _ => "artifacts/updates",
        };
        var game = new Option<string>("--game-version")
        {
            Description = "The VersionName in the configuration of the games to update.",
            DefaultValueFactory = _ => App.Version,
        };
        var platform = new Option<string>("--platform")
        {
            Description = "Windows64 serves every desktop.",
            DefaultValueFactory = _ => "Windows64",
        };
        platform.AcceptOnlyFromAmong("Windows64", "Android", "IOS");

        var command = new Command("pack", "Packs the resources as an update.") { version, url, output, game, platform };
        command.SetAction(parsed => Run(
            new ResourcePacker(parsed.GetValue(version), parsed.GetRequiredValue(url))
            {
                GameVersion = parsed.GetRequiredValue(game),
                Platform = parsed.GetRequiredValue(platform),
            },
            parsed.GetRequiredValue(output)));
        return command;
    }

    private static int Run(ResourcePacker packer, string output)
    {
        try
        {
            // The packer writes the version information last, so a file refused midway leaves the
            // earlier one in place.
            var files = packer.Pack(Folders.FindPackage(), output).Entries;
            // Zip lengths are the compressed sizes, and the division rounds down: 2047 bytes print
            // as 1 KB.
            Console.WriteLine($"Packed {files.Count} files, {files.Sum(file => file.Zip.Length) / 1024} KB, into {output}.");
            return 0;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // The packer raises InvalidDataException for a refused name or size. Exceptions
            // outside these three kinds are not caught here.
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
