/*
 * Proves that a restart lets go of the old scene, tables and procedure. The test first visits many
 * screens so that whatever keeps references has had its chance, then holds the old objects by weak
 * references alone. After the restart and a garbage collection, a target that is still there is a
 * leak. A second visit shows that the new framework works.
 */
using System.Runtime.CompilerServices;
using QZ.Engine.Scene;
using QZ.Framework;
using QZ.Headless;
using QZ.Main;
using QZ.Shell;
using QZ.Shell.Tables;
using QZ.UI;

namespace QZ.Tests.Flows;

public class RestartTests
{
    [Fact]
    public void After_a_restart_nothing_holds_a_service_a_table_or_a_view_of_the_old_framework()
    {
        using var game = TestGame.AtHome();
        VisitEverything(game);
        // This must come before the shutdown, while the old objects can still be reached.
        var old = WatchTheScene();

        GameEntry.Shutdown(ShutdownType.Restart);
        game.Step();
        game.WaitFor(UIFormId.HomeForm);
        // Weak references lose their targets only when a collection runs, so one is forced.
        GC.Collect();

        // Type names are compared, not counts, so a failure says what was kept.
        Assert.Empty(old.Select(reference => reference.Target?.GetType().Name).OfType<string>().Distinct());
        VisitEverything(game);
    }

    private static void VisitEverything(TestGame game)
    {
        var cell = game.OpenSudoku(GameDifficulty.Easy).Board.FirstEmpty();
        GoHome(game.Tap(cell).TapKey(cell.Answer));
        // C# evaluates OpenLevel before the argument of Tap, so game.Board is already the Binoxxo
        // board.
        GoHome(game.OpenLevel(GameMode.Binoxxo, GameDifficulty.Easy).Tap(game.Board.FirstEmpty()));
        GoHome(game.OpenKillNum().TapTile(0, 0));
        foreach (var open in (Func<TestGame>[])[game.OpenChallenge, game.OpenProfile, game.OpenShop])
        {
            // The form just opened is the last in the list, and closing it leaves home ready for
            // the next.
            open();
            ((UxForm)GameEntry.UI.Forms[^1]).Close();
        }

        game.OpenTab(UIFormId.TaskListForm).OpenTab(UIFormId.GameListForm);
    }

    private static void GoHome(TestGame game)
    {
        QZNotification.Push(game, Constant.Notification.EID_PRO_GameBase, Constant.Key.Procedure);
        game.WaitFor(UIFormId.HomeForm);
    }

    /// <summary>
    /// The locals here hold the watched objects strongly. If this were inlined, they could live on
    /// in the test's own frame and look like leaks.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> WatchTheScene()
    {
        var tables = QZDataTableNameList.DataTableNames.Select(TableCalled).ToList();
        object[] all =
        [
            .. Stage.Root.Subtree(), .. Stage.Root.All<Component>(), GameEntry.Procedure.Current!,
            .. tables, .. tables.SelectMany(rows => rows),
        ];
        return [.. all.Select(each => new WeakReference(each))];
    }

    /// <summary>
    /// The row type is known only by name, so it is looked up in the assembly of QZPropsInfo and
    /// the generic getter is closed over it at run time. The null is the getter's one argument.
    /// </summary>
    private static IEnumerable<object> TableCalled(string name)
    {
        var rowType = typeof(QZPropsInfo).Assembly.GetType(DataTableExtension.DataRowClassPrefixName + name)!;
        var getter = GameEntry.DataTable.GetType().GetMethod(nameof(GameEntry.DataTable.GetDataTable))!.MakeGenericMethod(rowType);
        return (IEnumerable<object>)getter.Invoke(GameEntry.DataTable, [null])!;
    }
}
