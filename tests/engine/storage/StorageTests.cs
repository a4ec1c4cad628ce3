/*
 * Checks that saved files survive failed writes, damage and unexpected things standing at their
 * paths. SafeFile writes through a draft named with ".new" and keeps damaged content in numbered
 * ".damaged-" copies; Preferences stores its values in a file of its own and is tested through
 * quits and new starts. Plant puts a link, pipe or folder in the way, Outside holds the file that
 * must stay untouched, and Finishes turns a blocked call into a failed test.
 */
using System.Diagnostics;
using System.Threading;
using QZ.Engine.Storage;
using QZ.Headless;

namespace QZ.Tests.Engine.Storage;

public class StorageTests
{
    [Fact]
    public void A_write_that_fails_half_way_leaves_the_old_file_and_gives_back_its_room()
    {
        using var app = new TestApp();
        // The subfolder does not exist yet, so the first write has to create it.
        var path = Path.Combine(app.DataFolder, "new folder", "file");
        SafeFile.Write(path, stream => stream.Write("old"u8));

        Assert.Throws<IOException>(() => SafeFile.Write(path, stream =>
        {
            // Part of the content is already written when the failure comes, so a write straight
            // into the file would have spoiled "old".
            stream.Write("ne"u8);
            throw new IOException("The disk is full.");
        }));

        Assert.Equal("old", File.ReadAllText(path));
        // The abandoned draft must be gone too, or it would go on taking up room.
        Assert.Equal(["file"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    [Fact]
    public void A_folder_is_flushed_where_the_system_allows_and_a_missing_one_is_an_error()
    {
        using var app = new TestApp();

        Assert.Equal(!OperatingSystem.IsWindows(), SafeFile.SyncFolder(app.DataFolder));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Throws<IOException>(() => SafeFile.SyncFolder(Path.Combine(app.DataFolder, "missing")));
        }
    }

    [Fact]
    public void Each_different_damage_keeps_a_copy_of_its_own()
    {
        using var app = new TestApp();
        var path = Path.Combine(app.DataFolder, "file");

        // ConvertAll runs at once and in order. A lazy Select would write the files and make the
        // copies anew each time the result was read.
        var copies = Array.ConvertAll(["first", "second", "first"], content =>
        {
            File.WriteAllText(path, content);
            return SafeFile.KeepDamagedCopy(path);
        });

        Assert.Equal(["first", "second", "first"], copies.Select(File.ReadAllText));
        // Content that was kept before gets the path of its existing copy, not a further file.
        Assert.Equal(copies[0], copies[2]);
    }

    [Fact]
    public void Preferences_that_cannot_be_read_start_afresh_and_are_not_replaced_before_they_are_copied()
    {
        using var app = new TestApp();
        app.ExpectError("preferences cannot be read");
        var file = Preferences.FilePath;
        // The link points to nothing, so the file cannot be read. It has to be in place before
        // Has, the first call here that needs the stored values.
        File.CreateSymbolicLink(file, Path.Combine(app.DataFolder, "elsewhere"));

        Assert.False(Preferences.Has("a"));
        Preferences.SetInt("a", 1);

        // The unreadable file could not be copied aside, so saving over it is refused and the
        // caller is told by an exception.
        Assert.ThrowsAny<IOException>(Preferences.Flush);
        // Quitting tries to save once more, and this time the refusal is logged, so it has to be
        // expected beforehand.
        app.ExpectError("is not a plain file");
        app.Quit();

        // LinkTarget is null for anything but a link, so this shows that the link itself was not
        // replaced.
        Assert.NotNull(new FileInfo(file).LinkTarget);
        Assert.Empty(Directory.GetFiles(app.DataFolder, "*.damaged-*"));
    }

    [Theory]
    [InlineData("link", "new")]
    [InlineData("pipe", "new")]
    [InlineData("folder", "old")]
    public void A_write_never_goes_through_what_stands_at_the_draft_s_name(string planted, string content)
    {
        using var app = new TestApp();
        var path = Path.Combine(app.DataFolder, "file");
        SafeFile.Write(path, stream => stream.Write("old"u8));
        using var outside = new Outside();
        Plant(planted, path + ".new", outside.File);

        // Opening a pipe to write can block until something reads from it, hence the time limit.
        var failure = Finishes(() => SafeFile.Write(path, stream => stream.Write("new"u8)));

        // A link or pipe at the draft's name does not stop the write, but a folder does, and then
        // the old content stays.
        Assert.Equal(planted == "folder", failure is not null);
        Assert.Equal((content, "theirs"), (File.ReadAllText(path), File.ReadAllText(outside.File)));
    }

    [Theory]
    [InlineData("link")]
    [InlineData("pipe")]
    [InlineData("folder")]
    public void A_damaged_copy_passes_over_what_else_stands_at_its_name_unread(string planted)
    {
        using var app = new TestApp();
        var path = Path.Combine(app.DataFolder, "file");
        // The content equals that of the outside file on purpose. If the link were followed, its
        // target would look like a copy already made and ".damaged-1" would be returned.
        File.WriteAllText(path, "theirs");
        using var outside = new Outside();
        Plant(planted, path + ".damaged-1", outside.File);

        var copy = "";
        Assert.Null(Finishes(() => copy = SafeFile.KeepDamagedCopy(path)));

        Assert.Equal((path + ".damaged-2", "theirs"), (copy, File.ReadAllText(copy)));
        // What was planted is passed over, not removed.
        Assert.NotEqual(SafeFile.Entry.Nothing, SafeFile.KindOf(path + ".damaged-1"));
    }

    [Fact]
    public void Of_a_file_far_longer_than_any_save_only_the_first_part_is_read_or_copied()
    {
        using var app = new TestApp();
        var path = Path.Combine(app.DataFolder, "file");
        // The block closes the file before it is read below.
        using (var file = File.Create(path))
        {
            file.Write("start"u8);

            // Sparse, so that it takes no room on the disk.
            file.SetLength(4L * SafeFile.MaxLength);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var read = SafeFile.ReadBounded(path, out var length);
        var copy = SafeFile.KeepDamagedCopy(path);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        // Only MaxLength bytes are returned, while the out value still tells the file's full
        // length.
        Assert.Equal((SafeFile.MaxLength, 4L * SafeFile.MaxLength), (read.Length, length));
        Assert.Equal(SafeFile.MaxLength, new FileInfo(copy).Length);
        Assert.Equal("start"u8, File.ReadAllBytes(copy)[..5]);
        // Reading the whole file even once would take four times MaxLength and break this bound.
        Assert.InRange(allocated, 0, 3L * SafeFile.MaxLength);
    }

    [Fact]
    public void Preferences_outlast_a_quit_and_a_key_holds_one_kind()
    {
        using var app = new TestApp();
        Preferences.SetInt("changes kind", 1);
        Preferences.SetText("changes kind", "text");
        Preferences.SetFloat("volume", 0.25f);

        app.Quit();
        app.StartAgain();

        // Setting the text removed the number under the same key, so GetInt falls back to the -1
        // it was given.
        Assert.Equal(("text", -1), (Preferences.GetText("changes kind"), Preferences.GetInt("changes kind", -1)));
        Assert.Equal(0.25f, Preferences.GetFloat("volume"));
    }

    /// <summary>
    /// The first text is cut off in the middle; the second is valid JSON but has null where a map
    /// is needed. Both count as damage.
    /// </summary>
    [Theory]
    [InlineData("{\"Ints\":{\"a\"")]
    [InlineData("{\"Ints\":null}")]
    public void Damaged_preferences_are_kept_aside_and_start_afresh(string content)
    {
        using var app = new TestApp();
        app.ExpectError("preferences are damaged");
        File.WriteAllText(Preferences.FilePath, content);

        // Asking for a key makes the preferences load, which is when the damage is found and the
        // copy made.
        Assert.False(Preferences.Has("a"));

        var copy = Assert.Single(Directory.GetFiles(app.DataFolder, "*.damaged-*"));
        Assert.Equal(content, File.ReadAllText(copy));
        Assert.True(app.HasLogged(copy));
    }

    private static void Plant(string planted, string path, string outside)
    {
        switch (planted)
        {
            case "link":
                File.CreateSymbolicLink(path, outside);
                break;
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    // The pipe has to exist before the test goes on.
                    mkfifo.WaitForExit();
                }

                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }
    }

    /// <summary>A file outside the data folder, which holds the same as the files of the tests.</summary>
    private sealed class Outside : IDisposable
    {
        private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("outside-");

        /// <summary>
        /// The full name is needed because the property File hides the class of that name here.
        /// </summary>
        public Outside() => System.IO.File.WriteAllText(File, "theirs");

        public string File => Path.Combine(_folder.FullName, "file");

        public void Dispose() => _folder.Delete(recursive: true);
    }

    /// <summary>Runs the work on a thread of its own, and fails the test when it is held for longer than a few seconds.</summary>
    /// <returns>What the work threw; null when it ended well.</returns>
    private static Exception? Finishes(Action work)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                work();
            }
            catch (Exception error)
            {
                // An exception that left the thread would end the process, so it is carried over
                // to the caller.
                failure = error;
            }
        })
        { IsBackground = true };
        thread.Start();

        // Join also makes sure that the value of failure set on the other thread is seen here. A
        // thread that is still held does not keep the process alive, being a background one.
        Assert.True(thread.Join(TimeSpan.FromSeconds(10)), "The work is held.");
        return failure;
    }
}
