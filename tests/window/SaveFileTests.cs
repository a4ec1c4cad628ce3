/*
 * Runs the published game as a real process and checks what becomes of its settings file when the
 * system works against it. Each test starts and stops the game once so that a save exists, then
 * sets up its fault and starts the game again. A TERM signal ends that second run, after which the
 * test compares the files and, where a message is due, standard error. The display is shared by
 * the tests, while each test has its own program and data folder handle.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using QZ.Tools.Window;

namespace QZ.Tests.Window;

/// <summary>The save's file under faults that only a real process meets: a failing disk, planted files, missing rights.</summary>
[SupportedOSPlatform("linux")]
public sealed class SaveFileTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly PublishedGame _program = new(display);

    private string SaveFile => Path.Combine(_program.DataFolder, "Settings.dat");

    public void Dispose() => _program.Dispose();

    [Fact]
    public void A_save_whose_flush_to_the_disk_fails_leaves_the_old_file_and_says_so()
    {
        _program.Stop(_program.StartAtHome());
        var before = File.ReadAllBytes(SaveFile);

        // Every flush of the save's draft fails as a failing disk's would; the folder's and the other files' do not.
        _program.Wrapper = ["strace", "-f", "-qq", "-o", "/dev/null", "-P", SaveFile + ".new", "-e", "trace=fsync", "-e", "inject=fsync:error=EIO"];
        var tracer = _program.StartAtHome();
        // The started process is the tracer, so the test waits for its child: the signal below has
        // to reach the game itself.
        Processes.WaitUntil(() => PublishedGame.UnderWrapper(tracer) is not null, "the game under the tracer");

        // Quitting saves the time that the game was left.
        PublishedGame.UnderWrapper(tracer)!.Signal("TERM");
        Assert.True(tracer.WaitForExit(20_000));

        // Error 5 is EIO, the one injected above, so the message must stem from the failed flush.
        Assert.Contains("could not be flushed to the disk (error 5)", tracer.StandardError.ReadToEnd());
        Assert.Equal(before, File.ReadAllBytes(SaveFile));
    }

    [Theory]
    [InlineData("link")]
    [InlineData("pipe")]
    public void Files_planted_at_the_save_s_working_names_are_neither_written_through_nor_read(string atDraft)
    {
        _program.Stop(_program.StartAtHome());
        // Dropping the last byte makes the save damaged, yet leaves bytes that can be recognised
        // later in the copy set aside.
        var damaged = File.ReadAllBytes(SaveFile)[..^1];
        File.WriteAllBytes(SaveFile, damaged);
        var outside = Directory.CreateTempSubdirectory("outside-").FullName;
        try
        {
            var theirs = Path.Combine(outside, "theirs");
            File.WriteAllText(theirs, "theirs");
            if (atDraft == "link")
            {
                File.CreateSymbolicLink(SaveFile + ".new", theirs);
            }
            else
            {
                MakePipe(SaveFile + ".new");
            }

            // With the first name for a damaged copy taken by a pipe, the copy has to land at
            // ".damaged-2", as checked below.
            MakePipe(SaveFile + ".damaged-1");

            var game = _program.StartAtHome();
            Processes.WaitUntil(() => !_program.ShowsGameList, "the notice of the damage");
            game.Signal("TERM");

            // Opening a pipe that has no partner can block for ever, so a game that did so would
            // run into this limit.
            Assert.True(game.WaitForExit(10_000), "The game did not end.");
            Assert.Equal(0, game.ExitCode);
            // A draft written through the link would have replaced this text; in the pipe case the
            // file is merely a bystander.
            Assert.Equal("theirs", File.ReadAllText(theirs));
            Assert.Equal(damaged, File.ReadAllBytes(SaveFile + ".damaged-2"));
            Assert.False(File.Exists(SaveFile + ".new"));
            Assert.NotEqual(damaged, File.ReadAllBytes(SaveFile));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public void A_save_that_the_game_may_not_read_is_told_so_and_left_as_it_is()
    {
        _program.Stop(_program.StartAtHome());
        File.SetUnixFileMode(SaveFile, UnixFileMode.None);
        // With no rights left the test may be unable to read the bytes, so the time of the last
        // write stands in for them.
        var before = File.GetLastWriteTimeUtc(SaveFile);

        // The system's administrator may read any file, unless it gives up that right.
        if (Environment.UserName == "root")
        {
            _program.Wrapper = ["setpriv", "--bounding-set", "-dac_override,-dac_read_search"];
        }

        var game = _program.StartAtHome();
        Processes.WaitUntil(() => !_program.ShowsGameList, "the notice");
        game.Signal("TERM");
        Assert.True(game.WaitForExit(10_000));

        Assert.Matches("The settings file .* cannot be read, and the game starts without it: Access to the path .* is denied", game.StandardError.ReadToEnd());
        Assert.Equal((UnixFileMode.None, before), (File.GetUnixFileMode(SaveFile), File.GetLastWriteTimeUtc(SaveFile)));
        // A save that cannot be read is not taken for a damaged one, so no copy is set aside.
        Assert.Empty(Directory.GetFiles(_program.DataFolder, "*.damaged-*"));
    }

    /// <summary>The game that the tracer runs; null until it has started.</summary>
    private static void MakePipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
    }
}
