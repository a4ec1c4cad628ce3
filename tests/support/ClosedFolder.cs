using System.Diagnostics;

namespace QZ.Tests.Support;

/// <summary>A folder in which no new file can be made, not even by the system's administrator, until it is disposed.</summary>
public sealed class ClosedFolder : IDisposable
{
    private readonly string _folder;
    private bool _isOpen;

    private ClosedFolder(string folder) => _folder = folder;

    public static ClosedFolder Close(string folder)
    {
        // An administrator may write to a folder without write permission, but not to one that is immutable.
        var isAdministrator = Environment.UserName == "root";
        Run(isAdministrator ? "chattr" : "chmod", isAdministrator ? "+i" : "a-w", folder);
        return new ClosedFolder(folder);
    }

    public void Dispose()
    {
        if (!_isOpen)
        {
            _isOpen = true;
            Run("chattr", "-i", _folder, mayFail: true);
            Run("chmod", "u+w", _folder);
        }
    }

    private static void Run(string program, string change, string folder, bool mayFail = false)
    {
        using var process = Process.Start(program, [change, folder]);
        process.WaitForExit();
        Assert.True(mayFail || process.ExitCode == 0, $"{program} {change} {folder} failed.");
    }
}
