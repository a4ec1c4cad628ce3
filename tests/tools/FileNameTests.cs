/*
 * Walks the C# files under src, tools and tests and fails with a list of those whose names do not
 * fit the types they declare. IsNamedWell judges by the file name and the text alone, so the
 * second test can try the rule on made-up sources. It drops line comments, then collects the
 * declared names with a regular expression.
 */
using System.Text.RegularExpressions;
using QZ.Engine.Hosting;

namespace QZ.Tests.Tools;

/// <summary>
/// A source file is named after the type it holds, a part of a big type Type.Concern.cs, and a file of a family of small
/// types after the family, in the plural (FormEvents.cs).
/// </summary>
public sealed partial class FileNameTests
{
    private static readonly string Root = Folders.FindPackage();

    [Fact]
    public void Every_source_file_is_named_after_its_type_or_its_family()
    {
        var misnamed = new[] { "src", "tools", "tests" }
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(Root, folder), "*.cs", SearchOption.AllDirectories))
            .Where(file => !IsBuildOutput(file) && !IsNamedWell(Path.GetFileName(file), File.ReadAllText(file)))
            .Select(file => Path.GetRelativePath(Root, file));

        Assert.Empty(misnamed);
    }

    [Theory]
    [InlineData("Node.Components.cs", "public sealed partial class Node\n{\n}", true)]
    [InlineData("Global.cs", "public sealed class Global<T>\n{\n}", true)]
    [InlineData("FormEvents.cs", "public sealed class FormOpened;\npublic sealed class FormOpenFailed;", true)]
    [InlineData("Program.cs", "Console.WriteLine();", true)]
    [InlineData("Helpers.cs", "public static class Helper\n{\n}", false)]
    [InlineData("Board.cs", "// One class Board for all.\npublic sealed class Cells\n{\n}", false)]
    public void A_name_is_checked_against_the_declarations_and_not_the_comments(string name, string source, bool isWell) =>
        Assert.Equal(isWell, IsNamedWell(name, source));

    private static bool IsBuildOutput(string file) =>
        file.Split(Path.DirectorySeparatorChar).Intersect(["bin", "obj", "artifacts"]).Any();

    private static bool IsNamedWell(string fileName, string source)
    {
        // Only the part before the first dot counts, so Node.Components.cs is checked as Node.
        var name = fileName.Split('.')[0];
        var code = Comment().Replace(source, "");
        string[] types = [.. Declaration().Matches(code).Select(match => match.Groups["name"].Value)];
        // Three kinds of name pass: that of a declared type, one ending in s over at least two
        // types, and Program over none. Helpers.cs fails because it declares a single type,
        // Helper.
        return types.Contains(name) || (types.Length >= 2 && name.EndsWith('s')) || (name == "Program" && types.Length == 0);
    }

    [GeneratedRegex(@"//.*$", RegexOptions.Multiline)]
    private static partial Regex Comment();

    /// <summary>
    /// The optional struct or class after record is matched as part of the keyword, so that "record
    /// struct Cell" gives Cell and not struct.
    /// </summary>
    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record(?:\s+struct|\s+class)?|delegate\s+[\w<>\[\]?,. ]+?)\s+(?<name>[A-Za-z_]\w*)\s*[<(:;{\s]")]
    private static partial Regex Declaration();
}
