/*
 * Checks the store of named values, which keeps everything as text in one JSON setting. Tests
 * write through Store, compare the raw setting through Stored, and restart or quit the application
 * to make sure that values are read back. Reading a missing value also stores its default.
 */
using QZ.Engine;
using QZ.Foundation;
using static QZ.Tests.Game.Foundation.FoundationApp;

namespace QZ.Tests.Game.Foundation;

public class KeyValueStoreTests
{
    private static QZDictionaryData Store => QZDictionaryData.Instance;

    private static string? Stored => Settings.GetString(QZDictionaryData.SaveDataKey);

    [Fact]
    public void Values_are_stored_as_texts_in_the_order_of_their_first_use()
    {
        using var app = new FoundationApp();

        // The first read stores 5 under "z", so the second ignores its own default. This also puts
        // "z" at the head of the list.
        Assert.Equal((5, 5), (Store.GetInt("z", 5), Store.GetInt("z", 7)));
        Store.SetValue("a", 1.5f);
        Store.SetList("m", ["x", "y"]);
        // isAdd adds to the stored 5, hence the 8 below. The 1.5 must keep its point although the
        // device writes decimal commas.
        Store.SetValue("z", 3, isAdd: true);

        Assert.Equal("""{"mList":[{"mKey":"z","mValue":"8"},{"mKey":"a","mValue":"1.5"},{"mKey":"m","mValue":"x,y"}]}""", Stored);
        Store.CleanAllData();
        Assert.Equal("""{"mList":[]}""", Stored);
    }

    [Fact]
    public void Values_outlast_a_restart_and_then_a_quit()
    {
        using var app = new FoundationApp();
        Store.SetValue("float", 0.25f);
        Store.SetValue("minus", -1);

        App.Restart();
        app.Step();
        Store.SetValue("long", long.MaxValue);
        Store.SetValue("flag", true);
        app.QuitAndStartAgain();

        Assert.Equal((0.25f, long.MaxValue), (Store.GetFloat("float"), Store.GetLong("long")));
        // The stored -1 wins over the default of true and reads as false.
        Assert.Equal((true, false), (Store.GetBool("flag"), Store.GetBool("minus", true)));
    }

    /// <summary>
    /// A value that is no number and a text cut short each leave a damaged copy. Null entries and a
    /// null list do not, and of two entries with the same key the first counts.
    /// </summary>
    [Theory]
    [InlineData("""{"mList":[{"mKey":"bad","mValue":"x"},{"mKey":"good","mValue":"2"}]}""", 2, true)]
    [InlineData("""{"mList":[null,{"mKey":null},{"mKey":"good","mValue":"2"},{"mKey":"good","mValue":"3"}]}""", 2, false)]
    [InlineData("""{"mList":null}""", 0, false)]
    [InlineData("""{"mList":[{"mK""", 0, true)]
    public void Damage_inside_the_store_gives_defaults(string json, int good, bool keepsCopy)
    {
        using var app = new FoundationApp();
        Settings.SetString(QZDictionaryData.SaveDataKey, json);
        // The new start makes the store load the damaged text, not keep what it already had in
        // memory.
        app.QuitAndStartAgain();
        app.ExpectError("starts from its default");

        Assert.Equal((9, good), (Store.GetInt("bad", 9), Store.GetInt("good")));

        Assert.Equal(keepsCopy, app.DamagedCopies.Length == 1);
        // The failed read above has put its default in place of the bad value, so the order of
        // these checks matters.
        Assert.Equal("""{"mKey":"bad","mValue":"9"}""", QZString.ToJson(Store.GetDictionary("bad")));
    }
}
