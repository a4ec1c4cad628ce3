using System.Text;
using QZ.Framework.Resources;
using QZ.Headless;
using QZ.Shell;

namespace QZ.Tests.Game.Meta;

/// <summary>Tests that begin with a new player on the home screen.</summary>
public abstract class MetaTest : IDisposable
{
    protected TestGame Game { get; } = TestGame.AtHome();

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.Dispose();
    }

    /// <summary>Replaces a table until the next start. A row is its id and its columns, with "|" between them.</summary>
    protected static void UseTable<TRow>(params string[] rows)
    {
        var lines = rows.Select(row => row.Split('|')).Select(cells => string.Join('\t', ["", cells[0], "", .. cells[1..]]));
        GameEntry.DataTable.Add(typeof(TRow), new TextFile("Test.txt", Encoding.UTF8.GetBytes(string.Join('\n', lines))));
    }

    /// <summary>The JSON under a key of the settings store, without white space.</summary>
    protected static string Stored(string key) =>
        string.Concat(GameEntry.Setting.GetString(key, "").Where(letter => !char.IsWhiteSpace(letter)));
}
