/*
 * Sends signals through the shell's kill, waiting for the shell, not the target.
 */
using System.Diagnostics;

namespace QZ.Tests.Window;

internal static class Signals
{
    public static void Send(Process process, string signal)
    {
        using var shell = Process.Start("sh", ["-c", $"kill -{signal} {process.Id}"]);
        shell.WaitForExit();
    }
}
