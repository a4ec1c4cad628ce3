/*
 * Declares the options of the verb and runs the robot's long game, then the damaged saves if any
 * were asked for. Both report a fault as text and success as null, which decides the message and
 * the exit code.
 */
using System.CommandLine;

namespace QZ.Tools.Soak;

/// <summary>The verb "soak": abuse, to see what breaks.</summary>
internal static class SoakCommand
{
    public static Command Create()
    {
        var seed = new Option<long>("--seed") { Description = "The same seed plays the same game", DefaultValueFactory = _ => 1 };
        var steps = new Option<int>("--steps") { Description = "Moves of the robot", DefaultValueFactory = _ => 10_000 };
        var saves = new Option<int>("--damaged-saves") { Description = "Then start the game on so many damaged settings files" };
        var command = new Command("soak", "Lets a robot loose on the headless game.") { seed, steps, saves };
        command.SetAction(given =>
        {
            // At least 1, so that a run with --steps 0 still gives the bar a length.
            var progress = new ProgressBar($"Seed {given.GetValue(seed)}", Math.Max(given.GetValue(steps), 1));
            // The saves are tried only after a clean run, since a fault in the game ends the
            // command there.
            var fault = SoakRun.Play(given.GetValue(seed), given.GetValue(steps), progress.Advance)
                ?? (given.GetValue(saves) > 0 ? DamagedSaves.Try(given.GetValue(seed), given.GetValue(saves)) : null);
            Console.WriteLine(fault ?? $"No fault in {given.GetValue(steps)} steps and {given.GetValue(saves)} damaged saves.");
            return fault is null ? 0 : 1;
        });
        return command;
    }
}
