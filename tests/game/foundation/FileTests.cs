/*
 * Checks the helpers that keep data on the device: path joining, folders and line files, arrays in
 * the preferences, and data objects that save themselves. Tests that touch storage open a
 * FoundationApp first, whose data folder and preferences they then use. Several cases turn on the
 * difference between a value that is missing and one that is stored but empty.
 */
using QZ.Engine.Storage;
using QZ.Foundation;

namespace QZ.Tests.Game.Foundation;

public class FileTests
{
    /// <summary>
    /// At each joint one slash is taken from either side and one is put back, so "a/" and "//b"
    /// keep the second slash of "//b". Slashes at the outer ends stay.
    /// </summary>
    [Theory]
    [InlineData("a/b", "a/", "/b")]
    [InlineData("/a/b/c/", "/a", "b", "/c/")]
    [InlineData("a//b", "a/", "//b")]
    [InlineData("a", "a")]
    public void Paths_are_joined_with_one_slash(string path, params string[] parts) =>
        Assert.Equal(path, EnginePathExtension.Combine(parts));

    [Fact]
    public void Removing_empty_folders_spares_those_with_content()
    {
        using var app = new FoundationApp();
        // The folder path already ends in a separator, so the file name is simply appended. A
        // folder holding nothing but .gitkeep counts as empty, and its parent goes with it.
        FileUtils.CreateFile(FileUtils.GetReadWritePath("root/empty/deep") + ".gitkeep", "");
        FileUtils.CreateFile(FileUtils.GetReadWritePath("root/full") + "level.txt", "");
        var root = FileUtils.GetReadWritePath("root");

        FileUtils.RemoveEmptyDirectory(root);

        var left = Directory.GetFileSystemEntries(root, "*", SearchOption.AllDirectories);
        Assert.Equal(["full", "level.txt"], left.Select(Path.GetFileName));
    }

    [Fact]
    public void Lines_are_appended_and_a_missing_file_loads_as_null()
    {
        using var app = new FoundationApp();
        var files = FilesDataManager.Instance;
        files.CreateFile("notes", "one");
        // A second call with the same name adds a line and does not overwrite the file.
        files.CreateFile("notes", "two");

        Assert.Equal(["one", "two"], files.LoadFile(app.DataFolder, "notes"));
        files.DeleteFile(app.DataFolder, "notes");
        Assert.Null(files.LoadFile(app.DataFolder, "notes"));
    }

    [Fact]
    public void An_empty_array_clears_stored_numbers_but_leaves_stored_texts()
    {
        using var app = new FoundationApp();
        DevicePrefsExtension.SetIntArray("numbers", [1, -2]);
        DevicePrefsExtension.SetStringArray("texts", ["a", ""]);
        Assert.Equal("1|-2", Preferences.GetText("numbers"));

        // Both calls return false, but only the numbers are emptied; the texts keep their earlier
        // value, as the last check shows.
        Assert.False(DevicePrefsExtension.SetIntArray("numbers", []));
        Assert.False(DevicePrefsExtension.SetStringArray("texts", []));

        // A stored empty array is an answer in itself and comes back empty, while the missing one
        // below is filled with two sevens.
        Assert.Empty(DevicePrefsExtension.GetIntArray("numbers", 7, 2));
        Assert.Equal([7, 7], DevicePrefsExtension.GetIntArray("missing", 7, 2));
        Assert.Equal(["a", ""], DevicePrefsExtension.GetStringArray("texts"));
    }

    /// <summary>
    /// The defaults are cut at size 2, padded with a zero at size 4, and a negative size gives an
    /// empty array instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 4, 5 })]
    [InlineData(4, new[] { 4, 5, 6, 0 })]
    [InlineData(-1, new int[0])]
    public void A_missing_array_gives_as_many_default_numbers_as_asked_for(int size, int[] expected)
    {
        using var app = new FoundationApp();
        DevicePrefsExtension.SetIntArray("numbers", [1]);

        Assert.Equal(expected, DevicePrefsExtension.GetIntArrayDefaultInts("missing", [4, 5, 6], size));
        // A stored array is returned at its own length, whatever size is asked for.
        Assert.Equal([1], DevicePrefsExtension.GetIntArrayDefaultInts("numbers", [4, 5, 6], size));
    }

    [Fact]
    public void A_data_object_registers_itself_and_loads_again_after_a_reset()
    {
        using var app = new FoundationApp();
        // The first use of Instance is what registers the object, so the list below holds exactly
        // one entry.
        Score.Instance.Best = 5;
        Assert.Single(DataManager.Instance.datas).Save();
        // This value is never saved, so reading 5 after the reset proves a fresh load from
        // storage.
        Score.Instance.Best = 6;

        Score.Instance.Reset();

        Assert.Equal(5, Score.Instance.Best);
        // The reloaded object must take the place of the old one in the list; otherwise a later
        // save could write stale data.
        Assert.Same(Score.Instance, Assert.Single(DataManager.Instance.datas));
    }

    private sealed class Score : Data<Score>
    {
        public int Best;

        public override string name => "score";
    }
}
