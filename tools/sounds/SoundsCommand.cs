/*
 * Renders each sound of the score, encodes it and writes it into the package, one after another.
 */
using System.CommandLine;

namespace QZ.Tools.Sounds;

/// <summary>The verb "sounds": synthesises every sound anew.</summary>
internal static class SoundsCommand
{
    public static Command Create()
    {
        var command = new Command("sounds", "Synthesises the game's sounds.");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        // An IOException, such as a missing encoder, ends the run with code 1. Sounds written
        // before it stay written.
        try
        {
            foreach (var sound in Score.Sounds)
            {
                PackageFile.Write(sound.Path, OggFile.Encode(sound.Render()));
            }
        }
        catch (IOException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }

        Console.WriteLine($"Wrote {Score.Sounds.Count} sounds.");
        return 0;
    }
}
