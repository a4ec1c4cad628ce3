using QZ.Engine;
using QZ.Headless;
using QZ.Headless.Robot;
using QZ.UI;

namespace QZ.Tools.Soak;

/// <summary>Starts the game on a well-played save that has been cut short or overwritten in random places.</summary>
public static class DamagedSaves
{
    private const string SettingsFile = "Settings.dat";
    private const string LoadFailure = "Load settings failure.";

    /// <returns>The first start that missed the home screen or lost the damaged file, or null.</returns>
    public static string? Try(long seed, int count)
    {
        var sound = PlayASave(seed);
        var dice = new Dice(seed);
        for (var attempt = 1; attempt <= count; attempt++)
        {
            var isCut = attempt % 2 == 0;
            if (StartOn(isCut ? sound[..dice.Range(0, sound.Length)] : Corrupt(sound, dice), isCut) is { } fault)
            {
                return $"{fault}\nRepeat it with: scripts/tool.sh soak --seed {seed} --steps 0 --damaged-saves {attempt}";
            }
        }

        return null;
    }

    private static byte[] PlayASave(long seed)
    {
        using var game = TestGame.AtHome(new HeadlessOptions { Seed = seed });
        var robot = new RobotPlayer(game, seed);
        for (var step = 0; step < 600; step++)
        {
            robot.Step();
        }

        game.Quit();
        return File.ReadAllBytes(Path.Combine(game.DataFolder, SettingsFile));
    }

    private static byte[] Corrupt(byte[] sound, Dice dice)
    {
        var bytes = sound.ToArray();

        // A digit in place of a digit leaves a file that reads well and holds numbers that the game never wrote.
        var digits = Enumerable.Range(0, bytes.Length).Where(i => char.IsAsciiDigit((char)bytes[i])).ToList();
        var onlyDigits = dice.Range(0, 2) == 0;
        for (var hits = dice.Pick([1, 4, 40]); hits > 0; hits--)
        {
            var (place, value) = onlyDigits
                ? (dice.Pick(digits), dice.Pick("-0123456789".ToCharArray()))
                : (dice.Range(0, bytes.Length), dice.Range(0, 256));
            bytes[place] = (byte)value;
        }

        return bytes;
    }

    private static string? StartOn(byte[] damaged, bool isCut)
    {
        var folder = Directory.CreateTempSubdirectory("three-grids-").FullName;
        File.WriteAllBytes(Path.Combine(folder, SettingsFile), damaged);
        try
        {
            using var game = TestGame.Launch(new HeadlessOptions { DataFolder = folder });
            game.ExpectError($"{SettingsFile}.damaged");
            game.ExpectError(LoadFailure);
            game.WaitFor(UIFormId.HomeForm).OpenTab(UIFormId.TaskListForm).OpenTab(UIFormId.SettingForm).Quit();

            // A changed byte may go unnoticed, or spoil one entry, which is found when it is read, perhaps after a save.
            var copies = Directory.GetFiles(folder, "*.damaged*");
            var isKept = isCut || game.HasLogged(LoadFailure)
                ? copies.Any(copy => File.ReadAllBytes(copy).SequenceEqual(damaged))
                : copies.Length > 0 || !game.Host.Logs.Exists(entry => entry.IsError);
            return isKept ? null : "The damaged file was not kept.";
        }
        catch (PlayException fault)
        {
            return fault.Message;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
