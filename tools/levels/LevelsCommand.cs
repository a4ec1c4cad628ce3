using System.CommandLine;
using System.Text;

namespace QZ.Tools.Levels;

/// <summary>The verb "levels": makes every Sudoku and Binoxxo level anew.</summary>
internal static class LevelsCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed")
        {
            Description = "The same seed gives the same levels.",
            DefaultValueFactory = _ => LevelPack.ShippedSeed,
        };
        var command = new Command("levels", "Generates and grades the Sudoku and Binoxxo levels.") { seed };
        command.SetAction(parsed => Run(parsed.GetValue(seed)));
        return command;
    }

    private static void Run(int seed)
    {
        var progress = new ProgressBar("Levels", LevelPack.AllSeries.Sum(series => series.MadeCount));

        // Nothing is written until all is made, so a run that is cut short leaves the old levels whole.
        var files = LevelPack.AllSeries.SelectMany(series => LevelPack.Make(series, seed, progress.Advance)).ToList();
        foreach (var (path, text) in files)
        {
            PackageFile.Write(path, Encoding.UTF8.GetBytes(text));
        }

        Console.WriteLine($"Wrote {files.Count} levels from seed {seed}.");
    }
}
