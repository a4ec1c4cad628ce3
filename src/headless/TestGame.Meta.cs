using QZ.Engine.Scene;
using QZ.Meta;
using QZ.Meta.Home;
using QZ.Meta.Tasks;
using QZ.UI;

namespace QZ.Headless;

// Tasks, the daily challenge and the screens behind the settings.
public sealed partial class TestGame
{
    public static long Gold => PlayerManager.Instance.UserData.mGold;

    /// <summary>A task's row on the open task tab, scrolled into view.</summary>
    public Node RowOfTask(int id)
    {
        var list = Form<HomeForm>().Node["Center/QZTaskListForm/Center/ScrollView"];
        for (var turns = 0; turns < 100; turns++)
        {
            if (list.All<TaskListItem>().Find(row => row.IsLive && row.Task.Id == id) is { } found && IsInView(found.Node))
            {
                return found.Node;
            }

            // Up to the top first, then down through the whole list.
            Wheel(Middle(list), turns == 0 ? 100 : -2);
            Settle();
        }

        throw new PlayException($"The list has no task {id}.");

        bool IsInView(Node row) => list.WorldRect.Contains(row.WorldRect.Min) && list.WorldRect.Contains(row.WorldRect.Max);
    }

    /// <summary>From the home screen to the offer of the daily challenge.</summary>
    public TestGame OpenChallenge()
    {
        Tap("Center/BtnChallenge");
        return WaitFor(UIFormId.DailyChallengeForm);
    }

    /// <summary>From the home screen to the revealed board of the daily challenge.</summary>
    public TestGame StartChallenge()
    {
        OpenChallenge().Tap("BtnStart");
        return WaitForBoard();
    }

    /// <summary>Solves the open board, be it Sudoku or Binoxxo.</summary>
    public TestGame SolveBoard(int leaving = 0) => IsOpen(UIFormId.SudokuForm) ? SolveSudoku(leaving) : SolveBinoxxo(leaving);

    public TestGame OpenProfile()
    {
        Tap("BtnPersonal");
        return WaitFor(UIFormId.PersonalForm);
    }

    public TestGame OpenShop()
    {
        OpenTab(UIFormId.SettingForm).Tap("BtnTheme");
        return WaitFor(UIFormId.ShopForm);
    }

    public TestGame OpenLanguages()
    {
        OpenTab(UIFormId.SettingForm).Tap("BtnLaunage");
        return WaitFor(UIFormId.LanguageForm);
    }
}
