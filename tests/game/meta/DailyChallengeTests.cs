/*
 * Checks the daily challenge: how often it can be drawn anew, and that its reward is paid once.
 * The tests act on the manager and then quit or crash the game, so what they read afterwards must
 * have come from the store.
 */
using QZ.Foundation;
using QZ.Main;
using QZ.Meta;
using QZ.Shell;

namespace QZ.Tests.Game.Meta;

public sealed class DailyChallengeTests : MetaTest
{
    private static DailyChallengeMgr Challenge => DailyChallengeMgr.Instance;

    [Fact]
    public void Five_re_rolls_a_day_stay_within_the_game_and_outlast_a_restart()
    {
        // This refusal comes before any re-roll, so it is due to the game mode and not to the
        // limit; the five that follow show that it used none up.
        Assert.False(Challenge.RefreshChallenge(GameMode.KillNum));
        for (var roll = 0; roll < 5; roll++)
        {
            Assert.True(Challenge.RefreshChallenge(GameMode.Binoxxo));
            Assert.Equal((int)GameMode.Binoxxo, Challenge.GetChallengeToday().GameMode);
        }

        var last = Challenge.GetChallengeToday().Id;
        Game.QuitAndStartAgain(later: TimeSpan.FromHours(1));
        // The limit is spent, and the refused re-roll must leave both the challenge and the count
        // as they were.
        Assert.False(Challenge.RefreshChallenge(GameMode.Sudoku));
        Assert.Equal((last, 5), (Challenge.GetChallengeToday().Id, Challenge.ChallengeRefreshNum));

        Game.QuitAndStartAgain(later: TimeSpan.FromDays(1));
        Assert.Equal(0, Challenge.ChallengeRefreshNum);
    }

    [Theory]
    [InlineData(false, 100, 5)]
    [InlineData(true, 200, 10)]
    public void The_reward_is_paid_once_however_often_it_is_asked_for(bool doubled, long gold, float experience)
    {
        // With a single level there is nothing to buy, so the experience paid stays readable in
        // full.
        UseTable<QZLevelInfo>("1|0");
        UseTable<QZDailyChallengeInfo>("1000|1|2|15|600|0|100#5|");
        // Init comes after the tables, so that the challenge is drawn from the one row, whose
        // "100#5" pays 100 gold and 5 experience.
        Challenge.Init();

        Challenge.GetReward(doubled);
        Challenge.GetReward(dou: true);

        Assert.Equal((gold, experience), (PlayerManager.Instance.GetGold(), PlayerManager.Instance.UserData.Experience));
    }

    [Fact]
    public void Neither_a_crash_nor_a_new_draw_makes_a_paid_day_payable_again()
    {
        Challenge.GetReward(dou: false);
        // The step ends the frame, which saves the payment; only then does the crash test what was
        // stored.
        Game.Step();
        Game.CrashAndStartAgain();
        Assert.True(Challenge.ChallengeSuccess);

        Challenge.GetChallengeToday();
        Game.QuitAndStartAgain();
        Assert.True(Challenge.ChallengeSuccess);
        Assert.Equal(-1, QZDictionaryData.Instance.GetInt(Constant.Store.DailyChallengeData));
    }
}
