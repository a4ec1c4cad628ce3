using QZ.Foundation;
using QZ.Main;
using QZ.Meta.Data;
using QZ.Shell;

namespace QZ.Meta;

/// <summary>Advances the tasks as the game reports what the player did, and pays their phases.</summary>
public sealed class TaskMgr : QZInstance<TaskMgr>
{
    /// <summary>As stored. An entry whose row has left the table stays here, and counts for nothing.</summary>
    private Dictionary<int, QZTaskData> mTasks = [];

    private QZTasksInfo[] mTaskInfos = [];

    /// <summary>In the order of the table.</summary>
    public IEnumerable<QZTaskData> Tasks => mTaskInfos.Select(row => mTasks[row.Id]);

    public void Init()
    {
        QZDebug.Log(">>>> TaskMgr init ");
        mTaskInfos = GameEntry.DataTable.GetDataTable<QZTasksInfo>().GetAllDataRows();
        mTasks = GameEntry.Setting.GetObject<Dictionary<int, QZTaskData>>(Constant.Setting.TaskData);
        foreach (var row in mTaskInfos)
        {
            if (mTasks.GetValueOrDefault(row.Id) is { } stored)
            {
                stored.TaskInfo = row;
            }
            else
            {
                mTasks[row.Id] = new QZTaskData(row, 0, 0);
            }
        }
    }

    public void UpdtaeTaskValue(TaskType type, GameMode game, GameDifficulty diffculty, int value)
    {
        foreach (var task in Tasks.Where(task => Counts(task.TaskInfo, type, game, diffculty)))
        {
            if (type == TaskType.PlayerLevels)
            {
                task.Value = PlayerManager.Instance.UserData.mLevel;
            }
            else
            {
                task.AddValue(value);
            }
        }

        SaveTaskObject();
    }

    /// <summary>Pays the task's current phase, if it is reached, and moves on to the next.</summary>
    /// <returns>Whether there was a phase to pay.</returns>
    public bool Claim(QZTaskData task)
    {
        if (!task.IsClaimable)
        {
            return false;
        }

        var reward = task.Reward;
        task.NextPhase();

        // The gold's save takes the phase along, so that a crash can not leave one without the other.
        GameEntry.Setting.SetObject(Constant.Setting.TaskData, mTasks);
        PlayerManager.Instance.AddGold(reward);
        return true;
    }

    public void SaveTaskObject()
    {
        GameEntry.Setting.SaveObject(Constant.Setting.TaskData, mTasks);
        QZNotification.Push(this, Constant.Notification.EID_PRO_MainReward, Constant.Key.RefreshTaskList);
    }

    public QZTaskData GetTaskObjById(int id) => mTasks[id];

    /// <summary>The phases claimed.</summary>
    public int GetTaskCount() => Tasks.Sum(task => task.Phase);

    /// <summary>The phases in all.</summary>
    public int GetTaskTotalCount() => Tasks.Sum(task => task.MaxPhase);

    public bool HasTaskCanReward() => Tasks.Any(task => task.IsClaimable);

    private static bool Counts(QZTasksInfo row, TaskType type, GameMode game, GameDifficulty difficulty)
    {
        var (anyGame, thisGame) = (row.GameMode == 0, row.GameMode == (int)game);
        return row.Type == (int)type && type switch
        {
            TaskType.GamePlay => anyGame || thisGame,
            TaskType.Level => anyGame || (thisGame && (row.GameDifficulty == 0 || row.GameDifficulty == (int)difficulty)),
            _ => true,
        };
    }
}
