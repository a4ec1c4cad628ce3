/*
 * Turns the command line into a call of DesktopGame.Run, and a StartException from parsing or from
 * the game into one line on standard error and exit code 1.
 */
using System.CommandLine;
using QZ.Desktop;

var dataDir = new Option<string>("--data-dir")
{
    Description = "The folder for saved games; by default the user's own data folder",
    HelpName = "DIR",
};
var config = new Option<string>("--config") { Description = "JSON to lay over the shipped configuration", HelpName = "FILE" };
var command = new RootCommand("Three Grids: Sudoku, Binoxxo and KillNum.") { dataDir, config };
command.SetAction(given => DesktopGame.Run(given.GetValue(dataDir), given.GetValue(config)));

try
{
    // The game takes the signals itself, so that it can save before it goes.
    var parsed = command.Parse(args);
    // Only the first mistake is told. With the library's own handler off, a StartException thrown
    // by the game reaches the catch below.
    return parsed.Errors is [var mistake, ..]
        ? throw new StartException($"{mistake.Message} Try --help.")
        : parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
}
catch (StartException refusal)
{
    Console.Error.WriteLine($"Three Grids: {refusal.Message}");
    // False for a mistyped option, which is told on standard error alone.
    if (refusal.InWindow)
    {
        GameWindow.Tell(refusal.Message);
    }

    return 1;
}
