/*
 * Prints a table of the game's figures beside those of the rival programs and sums it up in the
 * exit code: 0 when no figure misses its target, 1 when at least one does, and 2 when a rival is
 * not installed, before anything is measured.
 */
using System.CommandLine;

namespace QZ.Tools.Bench;

/// <summary>The verb "bench": how quick and how small the published game is.</summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        var command = new Command(
            "bench",
            "Measures start-up, memory, rest and frame times against their targets, beside native puzzle programs in the same run (Linux).");
        command.SetAction(_ =>
        {
            var rivals = Rival.Both();
            try
            {
                if (rivals.FirstOrDefault(rival => !rival.IsInstalled) is { } missing)
                {
                    Console.Error.WriteLine($"{missing.Name} is missing: scripts/setup.sh bench installs it.");
                    return 2;
                }

                Console.WriteLine(Figure.Header(rivals.Select(rival => rival.Name)));
                var misses = 0;
                // FrameBench yields its figures lazily, so each is measured when the loop asks for
                // it and its row appears at once.
                foreach (var figure in WindowBench.Measure(rivals).Concat(FrameBench.Measure()))
                {
                    Console.WriteLine(figure.ToString(rivals.Length));
                    misses += figure.IsMissed ? 1 : 0;
                }

                return misses == 0 ? 0 : 1;
            }
            finally
            {
                Array.ForEach(rivals, rival => rival.Dispose());
            }
        });
        return command;
    }
}
