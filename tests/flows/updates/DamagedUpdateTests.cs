/*
 * Damages data tables, starts the game and checks the wording and the file names in the notice
 * that follows. The advice depends on where the damaged file came from: one brought by an update
 * points to a later update, while one from the package asks for a new installation, even if both
 * kinds are damaged at once. Latest is what Publish sends out and Installed is what the package
 * holds, so edits to Latest must come before Publish.
 */
using QZ.Engine.UI;
using QZ.Framework.Localization;
using QZ.Shell;

namespace QZ.Tests.Flows.Updates;

/// <summary>A file that an update brought lies outside the package, and the notice of its damage says what mends it.</summary>
public sealed class DamagedUpdateTests : UpdateRoad
{
    private const string Notice = "Damaged Files";

    /// <summary>The folder that the notice leaves out of the files it names.</summary>
    private const string Package = "Assets/GameMain/";
    private const string InstallAgain = "Some of the game's files are damaged. Please install the game again.";

    private static readonly string TasksTable = AssetUtility.GetDataTableAsset("TasksInfo", QZLoadType.Bytes);

    [Theory]
    [InlineData(
        Language.English,
        "A file that an update brought is damaged. Please try again later: the game fetches the latest update each time it starts.")]
    [InlineData(
        Language.PortuguesePortugal,
        "Um ficheiro trazido por uma atualização está danificado. Tente mais tarde: sempre que abre, o jogo obtém a atualização mais recente.")]
    [InlineData(Language.Korean, "업데이트로 받은 파일이 손상되었습니다. 나중에 다시 시도해 주세요. 게임은 시작할 때마다 최신 업데이트를 받습니다.")]
    [InlineData(Language.ChineseSimplified, "更新下载的文件已损坏。请稍后再试：游戏每次启动时都会获取最新的更新。")]
    [InlineData(Language.ChineseTraditional, "更新下載的檔案已損毀。請稍後再試：遊戲每次啟動時都會取得最新的更新。")]
    public void A_damaged_file_of_an_update_points_to_a_later_update_and_the_next_one_mends_it(Language language, string words)
    {
        Publish(version: 1);
        ReachMenu();
        GameEntry.Setting.SetString(Constant.Setting.Language, language.ToString());
        // Version 1 was sound and took the game to the menu, so the damage arrives only with
        // version 2, at the next start.
        Latest.Write(PropsTable, "not a table");
        Publish(version: 2);
        Game.ExpectError("");

        Game.Quit();
        Game.StartAgain();
        WaitForNotice();

        Assert.Equal((words, PropsTable[Package.Length..]), (Game.TextOf($"{Notice}/Message"), Game.TextOf($"{Notice}/Files")));
        // The sentences differ in length from language to language, so each has to fit its label.
        Assert.False(Game.Find($"{Notice}/Message").Get<Label>().Block.Overflows);

        // Version 3 carries a readable table again; the price 777 shows that it was fetched and
        // read without a new installation.
        ChangeHintPrice(777);
        Publish(version: 3);
        Game.StartAgain();
        ReachMenu();

        Assert.Equal(777, HintPrice);
        Assert.False(Game.IsShowing(Notice));
    }

    [Fact]
    public void With_a_damaged_file_of_the_package_among_them_the_notice_asks_for_the_game_to_be_installed_again()
    {
        Latest.Write(PropsTable, "not a table");
        // Without this the update would bring its own tasks table, and the damaged one in the
        // package would not be the one in use.
        Latest.Delete(TasksTable);
        Publish(version: 1);
        Installed.Write(TasksTable, "not a table");
        Game.ExpectError("");

        WaitForNotice();

        Assert.Equal(InstallAgain, Game.TextOf($"{Notice}/Message"));
        Assert.Equal(
            [PropsTable, TasksTable],
            Game.TextOf($"{Notice}/Files").Split('\n').Select(file => Package + file).Order());
    }

    private void WaitForNotice() => Game.WaitForNetwork(() => Game.IsShowing(Notice));
}
