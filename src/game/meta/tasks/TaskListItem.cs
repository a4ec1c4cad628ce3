/*
 * Draws one task and passes taps on to TaskListForm. OnRender looks up the task by the row's id,
 * then works out the slider, the texts and the visible buttons from it. The handlers attached in
 * OnCreated read Task and the form only when tapped, so a reused cell acts on the task drawn last.
 */
using System.Numerics;
using QZ.Engine.Animation;
using QZ.Engine.UI;
using QZ.Foundation;
using QZ.Main;
using QZ.Meta.Data;
using QZ.Shell;
using QZ.UI;
using QZ.UI.Lists;

namespace QZ.Meta.Tasks;

/// <summary>One row of the task list: what to do, how far it is done, and either a go or a claim button.</summary>
public sealed class TaskListItem : UICell
{
    private const int SecondsPerMinute = 60;

    private TaskListForm _form = null!;

    public QZTaskData Task { get; private set; } = null!;

    public void OnRender(QZTasksInfo row, int index, TaskListForm form)
    {
        (Task, Idx, _form) = (TaskMgr.Instance.GetTaskObjById(row.Id), index, form);
        QZDebug.Log($"TaskName {row.Id}");

        var finished = Task.IsFinish();
        // A finished task is measured against its last target, 50 out of 10, 20 and 50, so its
        // list must not be empty.
        var (value, target) = (Task.Value, finished ? row.Targets[^1] : Task.Target);
        // Uses the raw numbers, before the change to minutes. The cast avoids whole-number
        // division, which would turn 3 of 10 into 0.
        Node.Get<Slider>("LevelSlider").Value = finished ? 1 : value / (float)target;
        // Minutes done are cut off and the goal is rounded: 90 of 120 seconds reads 1/2, while the
        // slider stands at 0.75.
        if (row.Type == (int)TaskType.Duration)
        {
            (value, target) = (value / SecondsPerMinute, (int)Math.Round(target / (double)SecondsPerMinute));
        }

        // The count goes on past the target, and is kept, but a goal reads as reached and no more.
        value = Math.Min(value, target);

        Show("TxtName", GameEntry.Localization.GetString($"TaskName.{row.Id}"));
        // The target is already in minutes here for a duration task.
        Show("TxtDesc", GameEntry.Localization.GetString($"Task.Desc.{row.Id}", target));
        Show("TxtReward", finished ? "" : $"{Task.Reward}");
        Show("LevelSlider/ProgressTxt", $"{value}/{target}");
        Node["ImgGold"].Active = !finished;
        Node["ImgDone"].Active = finished;
        Node["BtnGo"].Active = !finished && !Task.CanReward();
        Node["BtnRecive"].Active = Task.IsClaimable;
    }

    public Vector2 GetRecivePosition() => Node["BtnRecive"].WorldPosition;

    public void PlayAnimationEnter() => Node.Get<Animator>().SetInt("ActionState", 0);

    protected override void OnCreated()
    {
        Node.Get<Button>("BtnGo").Clicked += () =>
        {
            GameEntry.Sound.PlaySoundById(SoundId.Click);
            _form.GoPerformTasks(Task);
        };
        Node.Get<Button>("BtnRecive").Clicked += () =>
        {
            GameEntry.Sound.PlaySoundById(SoundId.TaskReward);
            _form.GetReward(Task, GetRecivePosition());
            // The claim has redrawn the row and BtnGo may now show, so a quick second tap could
            // otherwise set off the go action.
            QZHUxForm.IgnoreSecondTap(Node["BtnGo"]);
        };
    }

    private void Show(string path, string text) => Node.Get<Label>(path).Text = text;
}
