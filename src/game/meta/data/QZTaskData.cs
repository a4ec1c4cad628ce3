using QZ.Engine.Json;
using QZ.Main;

namespace QZ.Meta.Data;

/// <summary>The progress of one task. Only the value and the phase are stored; the rest follows from the task's row.</summary>
public sealed class QZTaskData
{
    [Serialized] private int mValue;
    [Serialized] private int mPhase;

    private QZTasksInfo? mTaskInfo;
    private int mId;
    private int mMaxPhase;
    private int mTarget;
    private int mReward;

    public QZTaskData()
    {
    }

    public QZTaskData(QZTasksInfo taskInfo, int value, int phase)
    {
        (mValue, mPhase) = (value, phase);
        TaskInfo = taskInfo;
    }

    [NotStored] public int Id => mId;

    [NotStored] public int Value { get => mValue; internal set => mValue = value; }

    /// <summary>The number of phases claimed.</summary>
    [NotStored] public int Phase => mPhase;

    [NotStored] public int MaxPhase => mMaxPhase;

    /// <summary>Of the current phase; 0 once all are claimed.</summary>
    [NotStored] public int Target => mTarget;

    /// <summary>The gold of the current phase; 0 once all are claimed.</summary>
    [NotStored] public int Reward => mReward;

    /// <summary>A phase is reached and not yet paid.</summary>
    [NotStored] public bool IsClaimable => CanReward() && !IsFinish();

    [NotStored]
    public QZTasksInfo TaskInfo
    {
        get => mTaskInfo ?? throw new InvalidOperationException("The task has no row.");
        set
        {
            mTaskInfo = value;
            ReSetTaskInfo();
        }
    }

    public void ReSetTaskInfo()
    {
        (mId, mMaxPhase) = (TaskInfo.Id, TaskInfo.Targets.Length);
        InitReward();
    }

    public void InitReward()
    {
        mTarget = TaskInfo.Targets.ElementAtOrDefault(mPhase);
        mReward = IsFinish() ? 0 : TaskInfo.Rewards.ElementAtOrDefault(mPhase);
    }

    public void AddValue(int value) => mValue += value;

    public bool IsFinish() => mPhase >= MaxPhase;

    /// <summary>Also true of a finished task, whose target is 0; see <see cref="IsClaimable"/>.</summary>
    public bool CanReward() => mValue >= Target;

    public void NextPhase()
    {
        mPhase++;
        if (TaskInfo.ValueType == 0)
        {
            mValue -= Target;
        }

        InitReward();
    }
}
