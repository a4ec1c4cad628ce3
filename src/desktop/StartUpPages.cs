using System.Globalization;
using System.Runtime.InteropServices;

namespace QZ.Desktop;

/// <summary>
/// The program's code and constants that only start-up read, handed back to the system, which reads them in again from the
/// file the moment they are needed. Only pages that cannot have been written are given back (Linux).
/// </summary>
internal static partial class StartUpPages
{
    private const int PageOut = 21;

    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var folder = AppContext.BaseDirectory;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                // start-end perms offset device inode path
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                if (fields is [var range, ['r', '-', _, 'p'], _, _, _, var path] && path.StartsWith(folder, StringComparison.Ordinal))
                {
                    var bounds = range.Split('-');
                    var start = nint.Parse(bounds[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                    var end = nint.Parse(bounds[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                    _ = Advise(start, end - start, PageOut);
                }
            }
        }
        catch (IOException)
        {
            // Without the list the pages stay; nothing else is lost.
        }
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint start, nint length, int advice);
}
