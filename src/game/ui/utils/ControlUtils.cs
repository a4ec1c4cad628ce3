namespace QZ.UI;

public static class ControlUtils
{
    /// <summary>The parts between commas, without the empty ones.</summary>
    public static List<string> GetStrList(string? data) => [.. (data ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries)];

    public static void BoolCallback(bool flag, Action? trueCallback, Action? falseCallback) =>
        (flag ? trueCallback : falseCallback)?.Invoke();
}
