/*
 * Turns the text of a stack trace into one dictionary per frame. One sample line decides which
 * pattern fits, and that pattern is then applied to the whole text, dropping the lines it does not
 * match.
 */
using System.Text.RegularExpressions;

namespace QZ.Foundation;

public static partial class QZString
{
    public const string FrameArgsRegex = @"\s?\(.*\)";
    /// <summary>
    /// The class part is greedy and the method part holds no dot, so "A.B.Run (x)" gives class
    /// "A.B" and method "Run".
    /// </summary>
    public const string FrameRegexWithoutFileInfo = @"(?<class>[^\s]+)\.(?<method>[^\s\.]+)" + FrameArgsRegex;
    public const string FrameRegexWithFileInfo = FrameRegexWithoutFileInfo + @" .*[/|\\](?<file>.+):(?<line>\d+)";

    private const string UnknownFile = "<filename unknown>";

    private static readonly string[] StringDelimiters = [Environment.NewLine, "\n"];
    /// <summary>
    /// The order matters: a line with file details matches the shorter pattern too, which would
    /// lose its file and line number.
    /// </summary>
    private static readonly string[] FramePatterns = [FrameRegexWithFileInfo, FrameRegexWithoutFileInfo];

    /// <summary>An error line's type and reason, split at its first colon.</summary>
    public static string[] GetMessageParts(string message) =>
        message.Split(':', 2, StringSplitOptions.TrimEntries) is { Length: 2 } parts ? parts : ["Exception", message];

    /// <summary>The frames of a stack text; none when its form is not known.</summary>
    public static Dictionary<string, string>[] ParseStackTraceString(string stackTraceString)
    {
        var lines = stackTraceString.Split(StringDelimiters, StringSplitOptions.None);
        // From three lines up the second is sampled, otherwise the first, which exists even for
        // empty text.
        var sample = lines[lines.Length >= 3 ? 1 : 0];
        return Array.Find(FramePatterns, pattern => Regex.Count(sample, pattern) == 1) is { } regex
            ? [.. lines.Select(line => ParseFrameString(regex, line)).OfType<Dictionary<string, string>>()]
            : [];
    }

    /// <summary>A frame's "class", "method", "file" and "line"; null for a line that the pattern does not know.</summary>
    public static Dictionary<string, string>? ParseFrameString(string regex, string frameString)
    {
        var groups = Regex.Match(frameString, regex).Groups;
        // A group that the shorter pattern lacks comes back unsuccessful and does not throw.
        var (type, method, file, line) = (groups["class"], groups["method"], groups["file"], groups["line"]);
        if (!type.Success || !method.Success)
        {
            return null;
        }

        // The placeholder counts as no file, so the class name and "0" stand in.
        var isUnknown = file.Value == UnknownFile;
        return new()
        {
            ["class"] = type.Value,
            ["method"] = method.Value,
            ["file"] = file.Success && !isUnknown ? file.Value : type.Value,
            ["line"] = line.Success && !isUnknown ? line.Value : "0",
        };
    }
}
