/*
 * Runs scripts/inputs.sh on a small made-up checkout and compares the digests it prints before and
 * after a change. The constructor lays out files that count and files that do not, and Digest runs
 * the script anew each time.
 */
using System.Diagnostics;
using QZ.Engine.Hosting;

namespace QZ.Tests.Tools.Scripts;

/// <summary>play.sh builds the game again exactly when the digest of its inputs changes.</summary>
public sealed class InputsTests : IDisposable
{
    private readonly DirectoryInfo _checkout = Directory.CreateTempSubdirectory("three-grids-inputs-");

    public InputsTests()
    {
        // Added.cs and Directory.Packages.props are left out here, so their cases test a new file
        // and not a changed one.
        foreach (var file in new[] { "src/game/Game.cs", "Assets/Levels/1.txt", "Directory.Build.props", "docs/notes.md", "tests/Test.cs" })
        {
            Write(file, "first");
        }
    }

    public void Dispose() => _checkout.Delete(recursive: true);

    [Theory]
    [InlineData("src/game/Game.cs", true)]
    [InlineData("src/game/Added.cs", true)]
    [InlineData("Assets/Levels/1.txt", true)]
    [InlineData("Directory.Build.props", true)]
    [InlineData("Directory.Packages.props", true)]
    [InlineData("docs/notes.md", false)]
    [InlineData("tests/Test.cs", false)]
    public void A_change_to_what_goes_into_the_game_changes_the_digest_and_nothing_else_does(string file, bool counts)
    {
        var before = Digest();
        // Without a steady digest, the comparison below would prove nothing.
        Assert.Equal(before, Digest());

        Write(file, "second");

        Assert.Equal(counts, Digest() != before);
    }

    [Fact]
    public void A_file_of_the_same_size_written_later_counts_as_a_change()
    {
        var before = Digest();
        // The content stays as it is, so only the time can tell. A whole minute ahead is certain
        // to differ from the time of the first write.
        File.SetLastWriteTimeUtc(Path.Combine(_checkout.FullName, "src/game/Game.cs"), DateTime.UtcNow.AddMinutes(1));

        Assert.NotEqual(before, Digest());
    }

    private void Write(string file, string text)
    {
        var path = Path.Combine(_checkout.FullName, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    private string Digest()
    {
        var script = Path.Combine(Folders.FindPackage(), "scripts", "inputs.sh");
        using var shell = Process.Start(new ProcessStartInfo(script, [_checkout.FullName]) { RedirectStandardOutput = true })!;
        // The output is read to its end before the wait, since a script blocked on a full pipe
        // would not exit.
        var digest = shell.StandardOutput.ReadToEnd().Trim();
        shell.WaitForExit();
        // A failing script could print the same nothing twice and pass for an unchanged digest.
        Assert.Equal(0, shell.ExitCode);
        return digest;
    }
}
