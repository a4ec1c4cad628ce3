/*
 * Takes the tasks from TaskMgr on opening, sorts them and lets a ScrollList draw them through
 * RenderCell. The rows call back into GetReward or GoPerformTasks. A single claim and ClaimAll
 * both end in FinishClaim, which saves, redraws and has the home screen refresh its gold. Init
 * must run before Open, and UiClose removes the listener that Open adds.
 */
using System.Numerics;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Framework.Events;
using QZ.Meta.Data;
using QZ.Meta.Home;
using QZ.Platform;
using QZ.Shell;
using QZ.UI;
using QZ.UI.Lists;

namespace QZ.Meta.Tasks;

/// <summary>The home screen's tab of tasks, where rewards are claimed one by one or all at once.</summary>
public sealed class TaskListForm : MetaForm
{
    /// <summary>
    /// Holds each cell that RenderCell has met, once. A cell can be reused for another task, so
    /// ClaimAll checks both IsLive and Task before it takes a position from one.
    /// </summary>
    private readonly List<TaskListItem> _items = [];

    /// <summary>Sorted only when the home screen opens, so that no row jumps away under the player's finger.</summary>
    private QZTaskData[] _tasks = [];

    private HomeForm? mHomeForm;
    private ScrollList _list = null!;

    private static TaskMgr Manager => TaskMgr.Instance;

    public void Init(object? userData) => OnInit(userData);

    public void Open(object? userData) => OnOpen(userData);

    /// <summary>
    /// Pairs with Open; without it the form would go on answering RefreshTaskList after it is
    /// closed.
    /// </summary>
    public void UiClose() => QZNotification.RemoveNotification(Constant.Notification.EID_PRO_MainReward, OnEventHandle);

    /// <param name="position">Where the gold flies from.</param>
    public void GetReward(QZTaskData task, Vector2 position)
    {
        // Read before the claim, which can move the task on to its next phase and so to another
        // reward.
        var reward = task.Reward;
        if (Manager.Claim(task))
        {
            mHomeForm?.TopLayer.PlayFlyGoldProdution(reward, position);
            FinishClaim();
        }
    }

    public void GoPerformTasks(QZTaskData task)
    {
        var row = task.TaskInfo;
        // The order of the cases matters. An id of 0 or below leads nowhere, and the two tabs are
        // selected within the home screen. A level task is caught only after these, so one that
        // names SettingForm selects that tab and does not start a game. What is left opens as a
        // form.
        switch ((UIFormId)row.UIFormId)
        {
            case <= 0:
                break;
            case UIFormId.GameListForm or UIFormId.SettingForm:
                TellHome(Constant.Key.SelectHomeTag, row.UIFormId);
                break;
            case var _ when row.Type == (int)TaskType.Level:
                TellHome(Constant.Key.SelectPlayGame, row);
                break;
            case var screen:
                GameEntry.UI.OpenUIForm(screen, mHomeForm);
                break;
        }
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Bind("Center/BtnGetAll", OnGetAll);
        _list = Node.Get<ScrollList>("Center/ScrollView");
        _list.onCellForRowAtIndexPath = RenderCell;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        mHomeForm = Opener<HomeForm>(userData, "mHomeForm is invalid when open TaskListForm.");
        if (mHomeForm is null)
        {
            return;
        }

        // False sorts before true, so tasks with a reward waiting come first, then unfinished
        // ones, then finished ones. Ties keep the manager's order. The array must be set before
        // the list is rebuilt, since RenderCell indexes into it.
        _tasks = [.. Manager.Tasks.OrderBy(task => !task.CanReward()).ThenBy(task => task.IsFinish())];
        _list.ChildCount = _tasks.Length;
        _list.ReBuild();
        ShowSummary();
        QZNotification.AddNotification(Constant.Notification.EID_PRO_MainReward, OnEventHandle);
        // Comes after ReBuild, because it reaches only the cells that RenderCell has registered by
        // then.
        _items.ForEach(item => item.PlayAnimationEnter());
    }

    private void OnEventHandle(object? sender, EventBase e)
    {
        if (e is QZEventArgs { EventType: Constant.Key.RefreshTaskList })
        {
            Refresh();
        }
    }

    private void OnClick()
    {
        PlayClick();
        GameEntry.UI.OpenUIForm(UIFormId.PersonalForm, mHomeForm);
    }

    /// <summary>The video is asked for only when it would pay something.</summary>
    private void OnGetAll()
    {
        if (Manager.HasTaskCanReward())
        {
            // ClaimAll is handed over as a callback, so nothing is claimed unless the video step
            // calls it.
            AdSteps.ShowUnreportedVideo(AdPlacement.HomeAddGold, ClaimAll);
        }
        else
        {
            GameEntry.UI.ShowToast("Task.NothingToClaim");
        }
    }

    private void ClaimAll()
    {
        foreach (var task in _tasks.Where(task => task.IsClaimable))
        {
            // Gold flies only from a row that is live and shows this task; the other tasks are
            // claimed without the effect.
            if (_items.Find(item => item.IsLive && item.Task == task) is { } shown)
            {
                mHomeForm?.TopLayer.PlayFlyGoldProdution(task.Reward, shown.GetRecivePosition());
            }

            // One claim settles one phase. With targets 10 and 20 and a growing value of 25, two
            // claims are due. The loop ends when a claim leaves the task no longer claimable.
            while (task.IsClaimable)
            {
                Manager.Claim(task);
            }
        }

        // Runs once after the loop, so the whole batch shares one save and one redraw.
        FinishClaim();
    }

    private void FinishClaim()
    {
        Manager.SaveTaskObject();
        Refresh();
        TellHome(Constant.Key.RefreshGold);
    }

    private void Refresh()
    {
        _list.RefreshViewItem();
        ShowSummary();
    }

    private void ShowSummary()
    {
        Node.Get<Label>("Center/Image/TxtNum").Text = $"{Manager.GetTaskCount()}/{Manager.GetTaskTotalCount()}";
        SetUIAllBtn();
    }

    /// <summary>
    /// Changes only the picture. The button still takes taps, and OnGetAll answers with a toast
    /// when there is nothing to claim.
    /// </summary>
    private void SetUIAllBtn() => UIUtils.ReplaceImageAtlasInModules(
        Node.Get<Image>("Center/BtnGetAll"),
        Manager.HasTaskCanReward() ? "Common_Classic_Button/botten1" : "Common_Classic_Button/botten3");

    private void RenderCell(int index, Node child, UICell? cell)
    {
        // The list may pass no cell, or one of another type; the component is then found on the
        // child or added to it.
        var item = cell as TaskListItem ?? child.GetOrAdd<TaskListItem>();
        if (!_items.Contains(item))
        {
            _items.Add(item);
            _list.AddCell(child.GetHashCode(), item);
        }

        // The item looks its task up by the row's id. ClaimAll finds it only if that lookup gives
        // the same task as the one in _tasks.
        item.OnRender(_tasks[index].TaskInfo, index, this);
    }

    private void TellHome(string key, object? userData = null) =>
        QZNotification.Push(this, Constant.Notification.EID_PRO_Home, key, userData);
}
