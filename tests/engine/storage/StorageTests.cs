using QZ.Engine.Storage;
using QZ.Headless;

namespace QZ.Tests.Engine.Storage;

public class StorageTests
{
    [Fact]
    public void A_write_that_fails_half_way_leaves_the_old_file_and_gives_back_its_room()
    {
        using var app = new TestApp();
        var path = Path.Combine(app.DataFolder, "new folder", "file");
        SafeFile.Write(path, stream => stream.Write("old"u8));

        Assert.Throws<IOException>(() => SafeFile.Write(path, stream =>
        {
            stream.Write("ne"u8);
            throw new IOException("The disk is full.");
        }));

        Assert.Equal("old", File.ReadAllText(path));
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

        var copies = Array.ConvertAll(["first", "second", "first"], content =>
        {
            File.WriteAllText(path, content);
            return SafeFile.KeepDamagedCopy(path);
        });

        Assert.Equal(["first", "second", "first"], copies.Select(File.ReadAllText));
        Assert.Equal(copies[0], copies[2]);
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

        Assert.Equal(("text", -1), (Preferences.GetText("changes kind"), Preferences.GetInt("changes kind", -1)));
        Assert.Equal(0.25f, Preferences.GetFloat("volume"));
    }

    [Theory]
    [InlineData("{\"Ints\":{\"a\"")]
    [InlineData("{\"Ints\":null}")]
    public void Damaged_preferences_are_kept_aside_and_start_afresh(string content)
    {
        using var app = new TestApp();
        app.ExpectError("preferences are damaged");
        File.WriteAllText(Preferences.FilePath, content);

        Assert.False(Preferences.Has("a"));

        var copy = Assert.Single(Directory.GetFiles(app.DataFolder, "*.damaged-*"));
        Assert.Equal(content, File.ReadAllText(copy));
        Assert.True(app.HasLogged(copy));
    }
}
