using System.Threading;

namespace QZ.Tools;

/// <summary>A bar on standard error that any thread may advance. Into a log it writes a line for every tenth.</summary>
internal sealed class ProgressBar(string title, int total)
{
    private const int Width = 40;

    private readonly Lock _lock = new();
    private int _done;

    public void Advance()
    {
        lock (_lock)
        {
            _done++;
            var bar = $"{title} [{new string('#', Width * _done / total),-Width}] {_done}/{total}";
            if (!Console.IsErrorRedirected)
            {
                Console.Error.Write(_done < total ? $"\r{bar}" : $"\r{bar}\n");
            }
            else if (10 * _done / total > 10 * (_done - 1) / total)
            {
                Console.Error.WriteLine(bar);
            }
        }
    }
}
