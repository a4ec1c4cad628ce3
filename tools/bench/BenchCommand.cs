using System.CommandLine;

namespace QZ.Tools.Bench;

/// <summary>The verb "bench": how quick and how small the published game is.</summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        var command = new Command("bench", "Measures start-up, memory and frame times against their targets (Linux).");
        command.SetAction(_ =>
        {
            Console.WriteLine($"| {"Figure",-58} | {"Measured",-10} | {"Target",-8} | {"",-6} |\n|---|---|---|---|");
            var misses = 0;
            foreach (var figure in WindowBench.Measure().Concat(FrameBench.Measure()))
            {
                Console.WriteLine(figure);
                misses += figure.IsMissed ? 1 : 0;
            }

            return misses == 0 ? 0 : 1;
        });
        return command;
    }
}
