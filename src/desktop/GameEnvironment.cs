using System.Runtime.InteropServices;

namespace QZ.Desktop;

/// <summary>
/// Variables that the game sets for itself where the player has set none, before any other thread runs. The programs that
/// the game starts get the environment that the player gave it, without them.
/// </summary>
internal static partial class GameEnvironment
{
    private static readonly List<(string Name, string Value)> Set = [];

    public static void SetUp()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // X reads its table of compose sequences as the display opens, which takes longer than all the rest of the opening.
        // The game needs none: no player types text into it, and the one field of the level editor takes a board's size. A
        // table of the player's own, named or in the home folder, is still read.
        if (!File.Exists(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".XCompose")))
        {
            SetIfUnset("XCOMPOSEFILE", "/dev/null");
        }

        // Every paint gets the system's default font, which the system chooses for its own language: under Chinese or Korean,
        // a font of the whole of those scripts, megabytes that the game does not draw with. The game asks for its fonts by
        // family, and for a character that they lack, by the language of its own text.
        SetIfUnset("FC_LANG", "en");
    }

    /// <summary>
    /// Starts a program of the system, such as the browser for an address. The game's own variables are set again after
    /// it, should X open its input or the system look up fonts again.
    /// </summary>
    public static void StartWithPlayersEnvironment(Action start)
    {
        Set.ForEach(variable => UnsetEnvironment(variable.Name));
        try
        {
            start();
        }
        finally
        {
            Set.ForEach(variable => SetEnvironment(variable.Name, variable.Value, overwrite: 1));
        }
    }

    private static void SetIfUnset(string name, string value)
    {
        if (Environment.GetEnvironmentVariable(name) is null && SetEnvironment(name, value, overwrite: 1) == 0)
        {
            Set.Add((name, value));
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnvironment(string name);
}
