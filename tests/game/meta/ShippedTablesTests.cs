/*
 * Checks the data tables that ship with the game through the running managers and the level files
 * on disk. The first two tests read rows through Rows and test each one by itself. The last one
 * plays the economy instead: it calls PassLevel until the gold covers the Hard price, and the
 * number of levels must fall in a narrow band, so a change to targets, rewards or prices can break
 * it.
 */
using QZ.Board;
using QZ.Main;
using QZ.Meta;
using QZ.Shell;
using QZ.Shell.Tables;

namespace QZ.Tests.Game.Meta;

public sealed class ShippedTablesTests : MetaTest
{
    [Fact]
    public void Every_task_has_rising_targets_a_reward_for_each_and_its_texts()
    {
        Assert.All(Rows<QZTasksInfo>(), task =>
        {
            // Equality holds when the targets rise strictly: 5, 5, 10 would lose an entry to
            // Distinct, and 10, 5 would be reordered.
            Assert.Equal(task.Targets.Distinct().Order(), task.Targets);
            Assert.Equal(task.Targets.Length, task.Rewards.Length);
            Assert.NotEqual(TaskType.GamePlay, (TaskType)task.Type);
            Assert.NotNull(GameEntry.Localization.FindString($"TaskName.{task.Id}"));
            Assert.Contains("{0}", GameEntry.Localization.FindString($"Task.Desc.{task.Id}"));
        });
    }

    [Fact]
    public void Every_challenge_names_a_level_that_exists_and_allows_at_least_five_seconds_a_cell()
    {
        Assert.All(Rows<QZDailyChallengeInfo>(), challenge =>
        {
            var game = (GameMode)challenge.GameMode;
            var id = GameMrg.GetLevelId((GameDifficulty)challenge.GameDifficulty, challenge.Level);
            var file = Path.Combine(Game.Host.Folders.Package, $"Assets/GameMain/QZResources/Modules/{game}/Data/{game}{id}.asset");

            // Each dot in the level file counts as a cell to fill, so 300 seconds for 50 dots give
            // 6.
            Assert.InRange(challenge.Limit / File.ReadAllText(file).Count('.'), 5, 30);
            Assert.True(challenge is { RewardGold: > 0, RewardExperience: > 0 });
        });
    }

    [Theory]
    [InlineData(240, "Sudoku Easy")]
    [InlineData(120, "Binoxxo Easy")]
    [InlineData(480, "Sudoku Intermediate")]
    [InlineData(180, "Sudoku Easy", "Binoxxo Easy")]
    [InlineData(300, "Sudoku Easy", "Binoxxo Easy", "Sudoku Intermediate", "Binoxxo Intermediate")]
    public void About_thirty_levels_pay_for_Hard_without_a_video(int secondsALevel, params string[] playedInTurn)
    {
        var price = Rows<QZGamesInfo>()[0].Prices[(int)GameDifficulty.Hard - 1];
        var levels = 0;

        // The cap ends the loop when gold stops coming in, and 100 then fails the range check.
        while (PlayerManager.Instance.GetGold() < price && levels < 100)
        {
            var words = playedInTurn[levels++ % playedInTurn.Length].Split(' ');
            PassLevel(Enum.Parse<GameMode>(words[0]), Enum.Parse<GameDifficulty>(words[1]), secondsALevel);
        }

        Assert.InRange(levels, 27, 33);
    }

    private static T[] Rows<T>()
        where T : ColumnRow => GameEntry.DataTable.GetDataTable<T>().GetAllDataRows();

    private static void PassLevel(GameMode game, GameDifficulty difficulty, int seconds)
    {
        var tasks = TaskMgr.Instance;
        tasks.UpdtaeTaskValue(TaskType.Level, game, difficulty, 1);
        tasks.UpdtaeTaskValue(TaskType.Duration, game, difficulty, seconds);
        PlayerManager.Instance.AddExperience(1);
        // The search starts over after each claim, because a claimed task may already have reached
        // its next target.
        while (tasks.Tasks.FirstOrDefault(task => task.IsClaimable) is { } ready)
        {
            tasks.Claim(ready);
        }
    }
}
