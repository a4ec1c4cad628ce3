/*
 * Checks that settings survive crashes, damaged files, failed writes and heavy load under the
 * different helpers. Most tests follow one path: fill Settings, save, start the app again on the
 * same folder and read back. StartAgain stands for a crash, as changes not yet saved are lost,
 * while QuitAndStartAgain ends the app in order first. Damage tests write raw bytes to the
 * settings file before the start, since loading happens there. Errors that a test provokes are
 * announced through ExpectError.
 */
using System.Diagnostics;
using QZ.Engine.Storage;
using QZ.Engine.Timing;
using QZ.Foundation;
using QZ.Framework;
using Xunit.Abstractions;
using static QZ.Tests.Game.Foundation.FoundationApp;

namespace QZ.Tests.Game.Foundation;

public class SettingsTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(nameof(DefaultSettingHelper), false)]
    [InlineData(nameof(DefaultSettingJsonHelper), true)]
    [InlineData(nameof(DevicePrefsSettingHelper), false)]
    [InlineData(nameof(DevicePrefsSettingJsonHelper), true)]
    public void What_was_saved_outlasts_a_crash_and_what_was_not_is_lost(string helper, bool keepsProperties)
    {
        using var app = new FoundationApp(helper: helper);
        Settings.SetBool("flag", true);
        Settings.SetInt("count", -7);
        Settings.SetFloat("volume", 0.35f);
        Settings.SetString("name", "天 x");
        Settings.SetObject("profile", new Profile { Experience = 1.5f, Gold = 9 });
        Settings.SetInt("removed", 1);
        Settings.Save();
        // The second removal finds nothing and answers false.
        Assert.Equal((true, false), (Settings.RemoveSetting("removed"), Settings.RemoveSetting("removed")));
        Settings.Save();
        // This change comes after the last save, so -7 must be read after the restart.
        Settings.SetInt("count", 8);

        app.StartAgain();

        Assert.Equal((true, -7, 0.35f), (Settings.GetBool("flag"), Settings.GetInt("count"), Settings.GetFloat("volume")));
        Assert.Equal(("天 x", false), (Settings.GetString("name"), Settings.HasSetting("removed")));
        // Experience is a field and Gold a property. Helpers that store fields alone lose the 9,
        // and Gold falls back to its initial 100.
        Assert.Equal(new Profile { Experience = 1.5f, Gold = keepsProperties ? 9 : 100 }, Settings.GetObject<Profile>("profile"));
        Assert.Equal(new Profile(), Settings.GetObject<Profile>("missing"));
        Assert.Empty(app.Host.Logs);
    }

    [Fact]
    public void The_file_holds_the_entries_in_ordinal_order_with_packed_lengths()
    {
        using var app = new FoundationApp();
        Settings.Save();
        // The header is followed by a zero byte that selects the deserializer and a zero entry
        // count.
        Assert.Equal("TGS\0\0"u8, File.ReadAllBytes(app.SettingsFile));

        Settings.SetFloat("a", 0.5f);
        Settings.SetBool("B", true);
        Settings.SetString(new string('c', 200), "é");
        Settings.Save();

        var longName = Enumerable.Repeat((byte)'c', 200);
        // Ordinal order puts "B" before "a". Each name and value follows its length in UTF-8
        // bytes, so "é" has length 2. A length takes seven bits per byte, lowest first: 200 = 72 +
        // 1 × 128 becomes 0xC8, 0x01.
        byte[] expected = [.. "TGS\0\u0003\u0001B\u00011\u0001a\u00030.5"u8, 0xC8, 0x01, .. longName, 2, .. "é"u8];
        Assert.Equal(expected, File.ReadAllBytes(app.SettingsFile));
    }

    [Fact]
    public void Only_a_read_without_a_default_warns_of_a_missing_name()
    {
        using var app = new FoundationApp();

        Assert.Equal((true, 3, "x"), (Settings.GetBool("a", true), Settings.GetInt("a", 3), Settings.GetString("a", "x")));
        Assert.Null(Settings.GetString("b"));

        // Four reads missed, and the single entry belongs to the one without a default.
        Assert.Equal("Setting 'b' is not exist.", Assert.Single(app.Host.Logs).Message);
    }

    /// <summary>
    /// The last number counts the entries that survive. In the fifth case "b" promises 9 bytes but
    /// 3 follow, so "a" alone remains; in the sixth the count says 1 and the bytes after that entry
    /// are surplus.
    /// </summary>
    [Theory]
    [InlineData("XYZ\0\0", "Header is invalid, need 'TGS', current 'XYZ'.", 0)]
    [InlineData("", "Header is invalid", 0)]
    [InlineData("TGS\u0001\0", "Deserialize callback '1' is not exist.", 0)]
    [InlineData("TGS\0ÿÿÿÿÿ\0", "7 bit encoded int is invalid.", 0)]
    [InlineData("TGS\0\u0002\u0001a\u00011\u0001b\u0009cut", "ends inside an entry", 1)]
    [InlineData("TGS\0\u0001\u0001a\u00011\u0001b\u00012", "Bytes are left", 1)]
    public void A_damaged_file_is_kept_aside_and_what_can_be_read_stays(string content, string cause, int readable)
    {
        using var app = new FoundationApp();
        // Latin-1 turns each character into one byte, so ÿ becomes 0xFF; UTF-8 would write two
        // bytes.
        var bytes = System.Text.Encoding.Latin1.GetBytes(content);
        File.WriteAllBytes(app.SettingsFile, bytes);
        app.ExpectError("settings file is damaged");
        app.ExpectError("Load settings failure.");

        app.StartAgain();

        var copy = Assert.Single(app.DamagedCopies);
        Assert.True(app.HasLogged(cause));
        // The log must name the copy, so that it can be found.
        Assert.Contains(app.Host.Logs, entry => entry.IsError && entry.Message.Contains(Path.GetFileName(copy)));

        // The orderly end replaces the damaged file with what was readable, so the next start has
        // nothing to report.
        app.QuitAndStartAgain();

        Assert.Empty(app.Host.Logs);
        Assert.Equal(readable, Settings.Count);
        // The copy must still hold the damaged bytes, untouched by the later save.
        Assert.Equal(bytes, File.ReadAllBytes(copy));
    }

    [Fact]
    public void An_entry_that_is_no_text_costs_that_entry_alone_and_is_told_before_anything_replaces_the_file()
    {
        using var app = new FoundationApp();
        // The value of "b" is a byte that no UTF-8 text holds, as a flipped bit may leave.
        var bytes = System.Text.Encoding.Latin1.GetBytes("TGS\0\u0003\u0001a\u00011\u0001b\u0001\u00ff\u0001c\u00013");
        // The lengths around the bad byte are intact, so the reader can step over "b" and still
        // reach "c".
        File.WriteAllBytes(app.SettingsFile, bytes);
        app.ExpectError("settings file is damaged; 2 entries could be read");

        app.StartAgain();

        Assert.Equal(["a", "c"], Settings.GetAllSettingNames()!);
        // The copy has to exist by now, because the quit that follows replaces the settings file.
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(app.DamagedCopies)));
        app.QuitAndStartAgain();
        Assert.Empty(app.Host.Logs);
        Assert.Equal(("1", "3"), (Settings.GetString("a"), Settings.GetString("c")));
    }

    [Fact]
    public void A_save_far_longer_than_any_real_one_costs_a_bounded_memory_and_disk_and_keeps_the_entries_before_the_bound()
    {
        using var app = new FoundationApp();
        Settings.SetInt("gold", 5);
        Settings.Save();
        app.Quit();
        // OpenWrite does not truncate, so the saved entry stays at the front of the lengthened
        // file. The factor 4L makes the product a long, out of reach of int overflow.
        using (var file = File.OpenWrite(app.SettingsFile))
        {
            // Sparse zeros after the entries, that take no room on the disk.
            file.SetLength(4L * SafeFile.MaxLength);
        }

        app.ExpectError("settings file is damaged; 1 entries could be read");
        app.ExpectError("Load settings failure.");

        // The counter covers the current thread, so work on other threads does not blur the
        // result.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        app.StartAgain();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        var copy = Assert.Single(app.DamagedCopies);
        output.WriteLine($"{allocated >> 20} MB allocated to read a file of {4 * SafeFile.MaxLength >> 20} MB");
        // The file is four times MaxLength long, so reading it whole would break this limit of
        // three.
        Assert.InRange(allocated, 0, 3L * SafeFile.MaxLength);
        // The copy is cut at the bound too, which keeps the disk use limited; the full length is
        // recorded in the damage below.
        Assert.Equal(SafeFile.MaxLength, new FileInfo(copy).Length);
        Assert.Equal(new SaveDamage(SaveDamage.Case.TooLarge, 0, copy, 4L * SafeFile.MaxLength), ((SettingHelper)Settings.Helper).Damage);
        Assert.Equal(5, Settings.GetInt("gold"));

        app.QuitAndStartAgain();
        Assert.Equal(5, Settings.GetInt("gold"));
        // The orderly quit wrote the surviving entry alone, so the oversized file is gone.
        Assert.InRange(new FileInfo(app.SettingsFile).Length, 0, 100);
    }

    [Theory]
    [InlineData(nameof(DefaultSettingHelper))]
    [InlineData(nameof(DefaultSettingJsonHelper))]
    [InlineData(nameof(DevicePrefsSettingJsonHelper))]
    public void An_unreadable_entry_costs_that_entry_alone(string helper)
    {
        using var app = new FoundationApp(helper: helper);
        // These three values are valid strings, so the file itself loads without complaint. They
        // fail later, when they are read as an object or a number.
        Settings.SetString("profile", """{"Experience":"cut""");
        // This is valid JSON that yields no object, and it must count as unreadable rather than
        // hand null to the caller.
        Settings.SetString("hollow", "null");
        Settings.SetString("count", "many");
        Settings.SetInt("sound", 4);
        app.QuitAndStartAgain();
        app.ExpectError("is unreadable");

        Assert.Equal(new Profile(), Settings.GetObject<Profile>("profile"));
        Assert.Equal(new Profile(), Settings.GetObject<Profile>("hollow"));
        Assert.Equal((5, 4), (Settings.GetInt("count", 5), Settings.GetInt("sound")));

        // Three entries were unreadable, yet one copy of the file is enough for them.
        var copy = Assert.Single(app.DamagedCopies);
        Assert.Contains("cut", File.ReadAllText(copy));
        Assert.True(app.HasLogged(Path.GetFileName(copy)));

        app.QuitAndStartAgain();
        // A second start must not complain about the same entry again.
        Settings.GetObject<Profile>("profile");
        Assert.Empty(app.Host.Logs);
    }

    [Theory]
    [InlineData(nameof(DefaultSettingHelper), true)]
    [InlineData(nameof(DefaultSettingJsonHelper), true)]
    [InlineData(nameof(DevicePrefsSettingHelper), false)]
    public void The_service_lists_reads_by_type_and_clears_through_its_helper(string helper, bool lists)
    {
        using var app = new FoundationApp(helper: helper);
        // The cast hides the static type, so the fields must be found through the runtime type.
        Settings.SetObject("b profile", (object)new Profile { Experience = 2, Gold = 3 });
        Settings.SetInt("a count", 1);
        // The old content shows that the list is emptied first, even by a helper that cannot list
        // names.
        var names = new List<string> { "stale" };

        Settings.GetAllSettingNames(names);
        var fallback = new Profile { Gold = 4 };

        Assert.Equal(lists ? ["a count", "b profile"] : [], names);
        Assert.Equal(!lists, app.HasLogged("GetAllSettingNames is not supported."));
        // A missing entry returns the very instance passed as the default, not an equal copy.
        Assert.Same(fallback, Settings.GetObject(typeof(Profile), "missing", fallback));
        if (helper == nameof(DefaultSettingJsonHelper))
        {
            Assert.Equal(new Profile { Experience = 2, Gold = 3 }, Settings.GetObject<Profile>("b profile"));
        }
        else
        {
            // Gold is 100 here, not the fallback's 4: the default replaces a missing entry as a
            // whole and does not fill gaps in a stored one.
            Assert.Equal(new Profile { Experience = 2 }, Settings.GetObject(typeof(Profile), "b profile", fallback));
        }

        Assert.Throws<FrameworkException>(() => Settings.GetObject(null!, "missing", fallback));
        Assert.Throws<FrameworkException>(() => Settings.GetAllSettingNames(null!));

        // Removal has to be saved like any other change, or the restart would bring the entries
        // back.
        Settings.RemoveAllSettings();
        Settings.Save();
        app.StartAgain();

        Assert.Equal((false, false), (Settings.HasSetting("a count"), Settings.HasSetting("b profile")));
    }

    [Fact]
    public void A_conversion_that_is_not_supported_fails_and_leaves_the_entry()
    {
        using var app = new FoundationApp();
        Settings.SetObject("profile", new Profile());

        var error = Assert.Throws<FrameworkException>(() => Settings.GetObject(typeof(Profile), "profile"));

        Assert.Contains("ToObject(Type objectType, string json)", error.Message);
        // An unsupported conversion says nothing about the data, so the entry is not treated as
        // damaged.
        Assert.True(Settings.HasSetting("profile"));
    }

    [Fact]
    public void A_failed_save_says_so_and_the_next_one_makes_up_for_it()
    {
        using var app = new FoundationApp();
        // A folder at the file's path makes the write fail until it is deleted.
        var obstacle = Directory.CreateDirectory(app.SettingsFile);
        Settings.SetInt("gold", 5);

        Assert.False(Settings.Save());
        Assert.True(app.HasLogged("Save settings failure with exception"));

        obstacle.Delete();
        Assert.True(Settings.Save());
        app.StartAgain();
        Assert.Equal(5, Settings.GetInt("gold"));
    }

    [Fact]
    public void A_failed_save_is_tried_again_on_its_own_with_the_newest_entries_until_it_lands()
    {
        using var app = new FoundationApp();
        var obstacle = Directory.CreateDirectory(app.SettingsFile);
        // Timers that run anyway are counted first, so that a leftover retry stands out at the
        // end.
        var resting = Timer.PendingCount;
        Settings.SetInt("gold", 5);
        Assert.False(Settings.Save());

        // The try in the background fails alike, and is logged no more.
        AfterARetry();
        Assert.Equal(1, app.Host.Logs.Count(entry => entry.Message.Contains("Save settings failure with exception")));

        // No Save follows this change. The pending retry must write 7, not the 5 that was current
        // when the save failed.
        Settings.SetInt("gold", 7);
        obstacle.Delete();
        AfterARetry();

        // Landed, it leaves nothing to wake the game for.
        Assert.Equal(resting, Timer.PendingCount);
        app.StartAgain();
        Assert.Equal(7, Settings.GetInt("gold"));

        void AfterARetry()
        {
            // The order matters: time passes until the retry is due, then the background write is
            // awaited, and a last step lets the game take up its result.
            app.Wait(DefaultSettingHelper.RetryDelay + 0.5);
            BackgroundWriter.WaitForAll();
            app.Step();
        }
    }

    [Fact]
    public void A_save_with_the_progress_of_800_levels_takes_less_than_50_ms()
    {
        using var app = new FoundationApp();
        var times = TimesOfNineMovesIn800Levels(() => Assert.True(Settings.Save()));

        // The quickest run tells the cost of the code; the others tell that of the machine's other work.
        output.WriteLine($"{new FileInfo(app.SettingsFile).Length} bytes in {string.Join(" / ", times)} ms");
        Assert.InRange(times[0], 0, 50);
    }

    [Fact]
    public void A_save_begun_with_the_progress_of_800_levels_costs_the_game_less_than_2_ms_and_lands_whole()
    {
        using var app = new FoundationApp();
        // BeginSave does not wait for the write, so the time covers storing the change and handing
        // over the entries.
        var times = TimesOfNineMovesIn800Levels(Settings.BeginSave);

        output.WriteLine($"{string.Join(" / ", times)} ms");
        Assert.InRange(times[0], 0, 2);

        // Changes made while the copy is written go into the next write, and none overtakes another.
        Settings.SetInt("Move", 100);
        app.StartAgain();
        // The last begun save held move 8; the 100 was set after it and never saved. The prefix
        // leaves "Move" out of the count.
        Assert.Equal((8, 800), (Settings.GetInt("Move"), Settings.GetAllSettingNames()!.Count(name => name.StartsWith("Player"))));
    }

    /// <summary>
    /// A record compares by value, which the equality asserts on freshly read objects rely on.
    /// </summary>
    private sealed record Profile
    {
        public float Experience;

        /// <summary>
        /// A non-zero initial value tells a Gold that was not stored from one stored as 0.
        /// </summary>
        public int Gold { get; set; } = 100;
    }

    /// <summary>Stores the progress of 800 levels, then changes one level nine times and saves it each time.</summary>
    /// <returns>The milliseconds of each change and its save, quickest first.</returns>
    private static List<double> TimesOfNineMovesIn800Levels(Action save)
    {
        // Each level stores this list twice, so 800 levels hold 800 × 162 = 129,600 profiles.
        var marks = Enumerable.Range(0, 81).Select(cell => new Profile { Gold = cell }).ToList();
        for (var level = 0; level < 800; level++)
        {
            Settings.SetObject($"Player_Sudoku_{level}", new[] { marks, marks });
        }

        // Order takes in the whole sequence before sorting, so the moves still run from 0 to 8 and
        // the last value of "Move" is 8.
        return [.. Enumerable.Range(0, 9).Select(move =>
        {
            var watch = Stopwatch.StartNew();
            // The slice gets shorter with each move, so from move 1 on the stored text really
            // changes.
            Settings.SetObject("Player_Sudoku_0", new[] { marks, marks[move..] });
            Settings.SetInt("Move", move);
            save();
            return watch.Elapsed.TotalMilliseconds;
        }).Order()];
    }
}
