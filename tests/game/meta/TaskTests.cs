/*
 * Tests how tasks gather progress, pay out phase by phase and survive a restart. UseTask replaces
 * the task table with a single row and rebuilds the manager from it, after which the tests feed
 * progress through the manager or the task itself and compare value, phase and gold. Stored
 * progress has to be written before UseTask runs, since rebuilding picks it up.
 */
using QZ.Main;
using QZ.Meta;
using QZ.Meta.Data;
using QZ.Shell;

namespace QZ.Tests.Game.Meta;

public sealed class TaskTests : MetaTest
{
    private static TaskMgr Tasks => TaskMgr.Instance;

    /// <summary>
    /// A game of 0 stands for any game, and the difficulty is then ignored, as 0 with 4 shows.
    /// Level tasks compare both, GamePlay tasks just the game, and the other types neither.
    /// </summary>
    [Theory]
    [InlineData(TaskType.Level, 0, 4, true)]
    [InlineData(TaskType.Level, 1, 0, true)]
    [InlineData(TaskType.Level, 1, 2, true)]
    [InlineData(TaskType.Level, 1, 3, false)]
    [InlineData(TaskType.Level, 2, 0, false)]
    [InlineData(TaskType.GamePlay, 0, 0, true)]
    [InlineData(TaskType.GamePlay, 1, 3, true)]
    [InlineData(TaskType.GamePlay, 2, 0, false)]
    [InlineData(TaskType.Props, 2, 3, true)]
    [InlineData(TaskType.Duration, 2, 3, true)]
    [InlineData(TaskType.WatchVideo, 2, 3, true)]
    public void An_intermediate_Sudoku_advances_the_tasks_that_count_it(TaskType type, int game, int difficulty, bool counts)
    {
        var task = UseTask(type, "5", "1", game: game, difficulty: difficulty);
        var otherType = type == TaskType.Props ? TaskType.Level : TaskType.Props;

        Tasks.UpdtaeTaskValue(type, GameMode.Sudoku, GameDifficulty.Intermediate, 3);
        // The large amount for another type would show up in the value if the type were not
        // compared.
        Tasks.UpdtaeTaskValue(otherType, GameMode.Sudoku, GameDifficulty.Intermediate, 100);

        Assert.Equal(counts ? 3 : 0, task.Value);
    }

    [Fact]
    public void A_player_level_task_takes_the_level_at_each_rise()
    {
        UseTable<QZLevelInfo>("1|0", "2|10", "3|20", "4|40");
        var task = UseTask(TaskType.PlayerLevels, "5", "1");

        PlayerManager.Instance.AddExperience(9);
        Assert.Equal(0, task.Value);
        // With 30 points in all the player is at level 3, and the task takes that number itself,
        // not the count of rises.
        PlayerManager.Instance.AddExperience(21);
        Assert.Equal(3, task.Value);
    }

    /// <summary>
    /// With value type 0 a claim uses up its target: 12 minus 5 leaves 7, short of the next target,
    /// 10. With type 1 the value stays, so 12 pays for both 5 and 10, which makes 1 + 10 = 11 gold.
    /// </summary>
    [Theory]
    [InlineData(0, 12, 1, 7, 1)]
    [InlineData(1, 12, 2, 12, 11)]
    [InlineData(1, 25, 3, 25, 111)]
    [InlineData(1, 4, 0, 4, 0)]
    public void Only_phases_that_are_reached_are_paid(int valueType, int value, int phase, int left, int gold)
    {
        var task = UseTask(TaskType.Props, "5#10#20", "1#10#100", valueType: valueType);
        task.AddValue(value);

        // Five attempts exceed the three phases, so refused claims are exercised too and must pay
        // nothing.
        var claims = Enumerable.Range(0, 5).Count(_ => Tasks.Claim(task));

        Assert.Equal((phase, phase, left, gold), (claims, Tasks.GetTaskCount(), task.Value, PlayerManager.Instance.GetGold()));
        Assert.False(Tasks.HasTaskCanReward());
    }

    [Fact]
    public void A_crash_right_after_a_claim_keeps_both_the_gold_and_the_phase()
    {
        var task = Tasks.Tasks.First();
        // The reward is read before the claim, because the claim moves the task on to its next
        // phase.
        var reward = task.Reward;
        task.AddValue(task.Target);

        Tasks.Claim(task);
        Game.Step();
        Game.CrashAndStartAgain();

        Assert.Equal((reward, 1), (PlayerManager.Instance.GetGold(), Tasks.GetTaskObjById(task.Id).Phase));
    }

    [Fact]
    public void A_stored_task_without_a_row_is_kept_and_ignored()
    {
        GameEntry.Setting.SetString(Constant.Setting.TaskData, """{"99":{"mValue":50,"mPhase":2},"1":{"mValue":6,"mPhase":1}}""");
        var task = UseTask(TaskType.Props, "5#10", "1#10");

        Tasks.UpdtaeTaskValue(TaskType.Props, GameMode.Sudoku, GameDifficulty.None, 1);

        // Phase 1 of the stored entry selects the second target and the second reward.
        Assert.Equal((10, 10), (task.Target, task.Reward));
        Assert.Equal((1, 2, false), (Tasks.GetTaskCount(), Tasks.GetTaskTotalCount(), Tasks.HasTaskCanReward()));
        // The entry for 99 keeps its place and content, while task 1 goes from 6 to 7.
        Assert.Equal("""{"99":{"mValue":50,"mPhase":2},"1":{"mValue":7,"mPhase":1}}""", Stored(Constant.Setting.TaskData));
    }

    private static QZTaskData UseTask(
        TaskType type, string targets, string rewards, int game = 0, int difficulty = 0, int valueType = 1)
    {
        UseTable<QZTasksInfo>($"1|Test|{game}|{difficulty}|{(int)type}||{targets}|{rewards}||0|{valueType}");
        Tasks.Init();
        return Tasks.GetTaskObjById(1);
    }
}
