/*
 * Checks the player's lasting progress: experience and levels, gold, unlocked difficulties, and
 * the exact text under which they are stored. The tests change the managers, then read them again
 * after a crash or look at the stored JSON. Stored removes white space, so only names, order and
 * values count.
 */
using QZ.Main;
using QZ.Meta;
using QZ.Shell;

namespace QZ.Tests.Game.Meta;

public sealed class ProgressTests : MetaTest
{
    private static PlayerManager Player => PlayerManager.Instance;

    private static GameLevelManager Levels => GameLevelManager.Instance;

    /// <summary>
    /// Each level's price is taken from the experience. 35 pays 10 and 20, leaving 5 of the 40 for
    /// level 4, a bar of 0.125. At the top the rest is kept, 500 − 70 = 430, and the bar stays
    /// full.
    /// </summary>
    [Theory]
    [InlineData(9, 1, 9, 0.9f)]
    [InlineData(10, 2, 0, 0)]
    [InlineData(35, 3, 5, 0.125f)]
    [InlineData(500, 4, 430, 1)]
    public void Experience_buys_as_many_levels_as_it_can_and_keeps_growing_at_the_top(int gained, int level, float left, float bar)
    {
        UseTable<QZLevelInfo>("1|0", "2|10", "3|20", "4|40");

        Player.AddExperience(gained);

        Assert.Equal((level, left, bar), (Player.UserData.Level, Player.UserData.Experience, Player.LevelProgress));
    }

    [Fact]
    public void Gold_experience_unlocks_and_passed_levels_survive_a_crash()
    {
        Player.AddGold(20);
        Player.AddGold(-25);
        Player.AddExperience(3);
        Levels.UnlockLevelData(2, 3);
        Levels.LevelPassed(1, 2, 5);
        // A lower level passed later must not replace the 5 reached before.
        Levels.LevelPassed(1, 2, 3);

        // The frame that made the changes ends, and saves them in one write.
        Game.Step();
        Game.CrashAndStartAgain();

        // Gold may fall below zero: 20 − 25 gives −5, and the debt is stored as it is.
        Assert.Equal((-5, 2, 1), (Player.GetGold(), Player.UserData.Level, Player.UserData.Experience));
        Assert.Equal([false, false, true, true], Enumerable.Range(1, 4).Select(difficulty => Levels.IsLock(1, difficulty)));
        Assert.Equal([false, false, false, true], Enumerable.Range(1, 4).Select(difficulty => Levels.IsLock(2, difficulty)));
        Assert.Equal(5, Levels.GetLevelData(1, 2).Level);
    }

    [Fact]
    public void A_difficulty_that_a_stored_record_lacks_is_locked_and_changes_only_once_it_has_been_read()
    {
        GameEntry.Setting.SetString(Constant.Setting.GameData, """{"mGameLevelData":{"2_4":{"Level":7,"IsLock":false}}}""");
        // Init reads the store again, so the managers now know a single record, game 2 with
        // difficulty 4.
        Levels.Init();

        // Without a record for 1_1, neither call changes anything or creates one, and the
        // difficulty reads as locked.
        Levels.UnlockLevelData(1, 1);
        Levels.LevelPassed(1, 1, 9);
        Assert.True(Levels.IsLock(1, 1));
        Assert.Equal("""{"mGameLevelData":{"2_4":{"Level":7,"IsLock":false}}}""", Stored(Constant.Setting.GameData));

        // Reading the record creates it, locked. Passing a level then stores the 9 but does not
        // unlock it.
        Levels.GetLevelData(1, 1);
        Levels.LevelPassed(1, 1, 9);
        Assert.EndsWith(""","1_1":{"Level":9,"IsLock":true}}}""", Stored(Constant.Setting.GameData));
    }

    [Fact]
    public void The_profile_and_the_themes_keep_their_stored_form()
    {
        UseTable<QZShopInfo>("1001|A|0|0||60|0", "1002|B|0|0||60|5");
        ShopManager.Instance.Init();

        ShopManager.Instance.Save();
        // Changing the gold writes the profile, so its stored text can be compared as a whole.
        Player.AddGold(7);

        const string Profile = """
            {"mPlayerId":null,"mGold":7,"mDiamond":0,"mPower":0,"mLevel":1,"mExperience":0,
            "openId":null,"nickName":null,"icon":null,"mHasRate":false,"mTryCount":0,"mTryStep":0}
            """;
        const string Themes = """
            {"mThemeDictionary":{
            "1001":{"IsLock":false,"IsUse":true,"Time":0,"StartTime":0},
            "1002":{"IsLock":true,"IsUse":false,"Time":0,"StartTime":0}}}
            """;
        // The line breaks in the expected texts are only for reading and are removed before the
        // comparison.
        Assert.Equal(Profile.ReplaceLineEndings(""), Stored(Constant.Setting.UserData));
        Assert.Equal(Themes.ReplaceLineEndings(""), Stored(Constant.Setting.ShopData));
    }
}
