/*
 * Breaks the settings file or the data folder under a headless game and checks what the player is
 * told, that the notice is not repeated, and which progress survives. A test first lets the game
 * save, then does the damage, either in Damage or by closing the folder, and goes on through a new
 * start, a move or a change of language. The notice is read at one path, Notice, and the file
 * afterwards shows whether the game left it alone or made up for the lost saves.
 */
using System.Text.RegularExpressions;
using QZ.Foundation;
using QZ.Framework.Localization;
using QZ.Headless;
using QZ.Meta;
using QZ.Shell;
using QZ.Tests.Support;
using QZ.UI;

namespace QZ.Tests.Flows.Meta;

public sealed partial class SaveTroubleTests
{
    private const string Notice = "ConfirmForm/Center/Message";

    [Theory]
    [InlineData(Language.English, "could be read")]
    [InlineData(Language.Korean, "읽을 수 있었고")]
    public void A_save_cut_by_its_last_byte_is_told_once_with_what_was_kept_and_where_the_copy_lies(Language language, string words)
    {
        using var game = TestGame.AtHome().InLanguage(language);
        PlayerManager.Instance.AddGold(300);
        game.Step();
        game.Quit();
        // The path is taken from the game's own file name, so the test damages the file that the
        // next start reads.
        var file = Path.Combine(game.DataFolder, DefaultSettingHelper.SettingFileName);
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..^1]);
        // Both errors are expected ahead of the start that logs them.
        game.ExpectError("A copy of the file is kept");
        game.ExpectError("Load settings failure.");

        game.CrashAndStartAgain().Wait(1);

        var told = game.TextOf(Notice);
        Assert.Contains(words, told);
        Assert.Contains($"{file}.damaged-1", told);
        // One byte is missing, so the share that was read stays below 100 percent, and at least
        // half must have been kept.
        Assert.InRange(int.Parse(Percent().Match(told).Groups[1].Value), 50, 99);

        game.Tap("BtnConfirm");
        Assert.False(game.IsShowing("ConfirmForm"));
        // A visit to another screen and back gives the home screen a second chance to show the
        // notice, which it must not take.
        game.OpenDifficulties(GameMode.Sudoku).Tap("BtnBack");
        game.WaitFor(UIFormId.HomeForm).Wait(1);
        Assert.False(game.IsShowing("ConfirmForm"));
    }

    [Theory]
    [InlineData("no copy can be made")]
    [InlineData("a link to nothing")]
    [InlineData("far too large")]
    public void A_damaged_save_is_told_as_it_is_kept_and_one_that_cannot_be_copied_is_left_as_it_is(string trouble)
    {
        using var game = TestGame.AtHome();
        PlayerManager.Instance.AddGold(300);
        game.Step();
        game.Quit();
        var file = Path.Combine(game.DataFolder, DefaultSettingHelper.SettingFileName);
        // Damage returns null for the troubles that need no closed folder, and using accepts null.
        // Where there is a lock it is released before the game is disposed, since using
        // declarations end in reverse order.
        using var closed = Damage(trouble, file, game);

        game.CrashAndStartAgain().Wait(1);

        var expected = trouble switch
        {
            "no copy can be made" => $"No copy of the damaged file could be made yet, so the game leaves it as it is, and saves nothing, until it can make one:\n{file}",
            "a link to nothing" => $"Your saved game can't be read: it is a link to a file that isn't there\n{file}\nYou play from a fresh start. The game leaves the link as it is, and saves nothing, until it can keep a copy of what it leads to.",
            _ => $"Your saved game was damaged: it has grown to 256\u00a0MB, far more than a save ever holds. The game read its first 64\u00a0MB, and you play on from what they held.\nA copy of those 64\u00a0MB is kept at\n{file}.damaged-1",
        };
        // Just the end of the text is compared, so whatever comes before the expected words is
        // left open.
        Assert.EndsWith(expected, game.TextOf(Notice));
        game.Tap("BtnConfirm");
        // The state is taken after the damaged start and before new progress, so a save written in
        // spite of the notice would show up as a difference.
        var before = State(file);
        PlayerManager.Instance.AddGold(5);
        game.Step();
        game.Quit();

        var copies = Directory.GetFiles(game.DataFolder, "*.damaged-*");
        if (trouble == "far too large")
        {
            // 64 << 20 is 67,108,864 bytes, the 64 MB that the notice speaks of. The copy holds
            // what was read and not the full 256 MB.
            Assert.Equal(64 << 20, new FileInfo(Assert.Single(copies)).Length);
            // The save after the copy has replaced the swollen file with one of less than 1 MB.
            Assert.True(new FileInfo(file).Length < 1 << 20);
        }
        else
        {
            Assert.Empty(copies);
            // Without a copy the damaged file is the sole remnant of the old progress, so 5 more
            // gold and a quit must leave its bytes, or the link's target, as they were.
            Assert.Equal(before, State(file));
        }
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_told_at_once_and_once_with_its_folder()
    {
        using var game = TestGame.AtHome();
        var file = Path.Combine(game.DataFolder, DefaultSettingHelper.SettingFileName);
        File.Delete(file);
        // A folder under the file's own name makes the write fail, while the data folder itself
        // stays open.
        Directory.CreateDirectory(file);

        // The write fails on a thread of its own, and the game hears of it in a later frame.
        PlayerManager.Instance.AddGold(5);
        game.WaitForNetwork(() => game.IsShowing("ConfirmForm"));
        Assert.True(game.HasLogged("Save settings failure with exception"));
        Assert.Equal(
            $"Your progress can't be saved: the game can't write to\n{game.DataFolder}\nCheck that the disk has room and that you may write to the folder. Until then, what you play is lost when the game closes.",
            game.TextOf(Notice));

        game.Tap("BtnConfirm");
        // Coming home again must not bring the notice back while the trouble lasts.
        game.OpenDifficulties(GameMode.Sudoku).Tap("BtnBack");
        game.WaitFor(UIFormId.HomeForm).Wait(1);
        Assert.False(game.IsShowing("ConfirmForm"));

        // Once the folder is free again, the next save makes up for the lost ones.
        Directory.Delete(file);
        PlayerManager.Instance.AddGold(5);
        game.Step();
        game.CrashAndStartAgain();
        // The 5 gold whose save failed and the 5 added after the folder was removed are both in
        // the file: 5 + 5 = 10.
        Assert.Equal(10, TestGame.Gold);
    }

    [Fact]
    public void A_data_folder_that_takes_no_files_is_played_from_and_told_at_once_that_it_cannot_save()
    {
        using var game = TestGame.AtHome();
        PlayerManager.Instance.AddGold(300);
        game.Step();
        game.Quit();
        // The lock is disposed by hand further down, to open the folder again, and once more as
        // the test ends, so a second Dispose has to be harmless.
        using var locked = ClosedFolder.Close(game.DataFolder);

        game.CrashAndStartAgain().Wait(1);

        // A closed folder can still be read from, so the 300 gold of the last good save are there.
        Assert.Equal(300, TestGame.Gold);
        Assert.StartsWith($"Your progress can't be saved: the game can't write to\n{game.DataFolder}\n", game.TextOf(Notice));
        game.Tap("BtnConfirm");
        PlayerManager.Instance.AddGold(5);
        game.OpenDifficulties(GameMode.Sudoku).Tap("BtnBack");
        // Three seconds at home leave room for further failed saves, none of which may bring the
        // notice back.
        game.WaitFor(UIFormId.HomeForm).Wait(3);
        Assert.False(game.IsShowing("ConfirmForm"));

        // Open again, the folder takes the save that was owed.
        locked.Dispose();
        PlayerManager.Instance.AddGold(5);
        game.Step();
        game.CrashAndStartAgain();
        // 300 were saved before the folder closed, 5 were owed from the time it was closed, and 5
        // came after: 310.
        Assert.Equal(310, TestGame.Gold);
    }

    [Fact]
    public void A_save_that_starts_failing_on_a_board_is_told_over_it_at_once_and_lands_by_itself_once_the_folder_opens()
    {
        using var game = TestGame.AtSudoku(GameDifficulty.Easy, level: 2);
        using var locked = ClosedFolder.Close(game.DataFolder);
        var first = game.Board.FirstEmpty();
        game.Tap(first).TapKey(first.Answer);
        // The clock is read right after the move, because the limit below counts from the move and
        // not from the closing of the folder.
        var moved = game.Host.Seconds;

        game.WaitForNetwork(() => game.IsShowing(Notice));
        // A move is saved up to MoveDelay seconds after it is made, and one more second is allowed
        // for the write to fail and the notice to open.
        Assert.InRange(game.Host.Seconds - moved, 0, GamePlayerData.MoveDelay + 1);
        Assert.StartsWith($"Your progress can't be saved: the game can't write to\n{game.DataFolder}\n", game.TextOf(Notice));
        Assert.True(game.IsOpen(UIFormId.SudokuForm));

        // The board is there under the notice, and goes on being played.
        game.Tap("BtnConfirm");
        var second = game.Board.FirstEmpty();
        // The wait outlasts MoveDelay, so the second move has come due for saving as well before
        // the notice is looked for.
        game.Tap(second).TapKey(second.Answer).Wait(GamePlayerData.MoveDelay + 1);
        Assert.False(game.IsShowing(Notice));

        // Nothing changes once the folder opens, and what was owed lands on its own: a kill a few seconds later keeps it.
        locked.Dispose();
        // No move is made here: the wait is one second longer than RetryDelay, which leaves time
        // for the game's own next try.
        game.Wait(DefaultSettingHelper.RetryDelay + 1);
        game.CrashAndStartAgain().OpenSudoku(GameDifficulty.Easy);

        // The cells were picked before the crash, so they are looked up by index on the board that
        // was loaded again.
        Assert.Equal([first.Answer, second.Answer], [game.Board[first.Index].Shown, game.Board[second.Index].Shown]);
    }

    [Fact]
    public void A_level_finished_as_saves_start_to_fail_is_told_over_its_result_and_only_once()
    {
        using var game = TestGame.AtSudoku(GameDifficulty.Easy, level: 2).SolveSudoku(leaving: 1);
        // The earlier moves get their save before the folder closes, which leaves the last digit
        // and the finished level to meet the first failure.
        game.Wait(GamePlayerData.MoveDelay + 1);
        using var locked = ClosedFolder.Close(game.DataFolder);

        var last = Assert.Single(game.Board.Unsolved);
        game.Tap(last).TapKey(last.Answer).WaitFor(UIFormId.SudokuSettlementDialog);
        game.WaitForNetwork(() => game.IsShowing(Notice));
        Assert.True(game.IsOpen(UIFormId.SudokuSettlementDialog));

        game.Tap("BtnConfirm");
        game.Tap("BtnHome");
        game.WaitFor(UIFormId.HomeForm).Wait(1);
        Assert.False(game.IsShowing(Notice));
    }

    [Fact]
    public void A_save_that_first_fails_as_the_game_restarts_for_another_language_is_told_on_the_home_screen_after_it()
    {
        using var game = TestGame.AtHome();
        game.Wait(1);
        game.OpenLanguages();
        // The folder closes with the picker already open, so the choice of the language is what
        // first runs into it.
        using var locked = ClosedFolder.Close(game.DataFolder);

        game.Tap("BtnEn3");
        game.WaitFor(UIFormId.HomeForm).WaitForNetwork(() => game.IsShowing(Notice));
        // The Portuguese text shows that the notice was made after the change of language and
        // outlived the restart.
        Assert.StartsWith("Não é possível guardar o seu progresso", game.TextOf(Notice));

        game.Tap("BtnConfirm");
        game.OpenDifficulties(GameMode.Sudoku).Tap("BtnBack");
        game.WaitFor(UIFormId.HomeForm).Wait(1);
        Assert.False(game.IsShowing(Notice));
    }

    [Fact]
    public void A_restart_for_another_language_while_saves_fail_goes_on_from_what_was_played_and_the_file_gets_it_at_last()
    {
        using var game = TestGame.AtHome();
        PlayerManager.Instance.AddGold(300);
        game.Wait(1);
        using var locked = ClosedFolder.Close(game.DataFolder);
        // The file still says 300 from here on, and the 200 more exist in memory alone.
        PlayerManager.Instance.AddGold(200);
        game.WaitForNetwork(() => game.IsShowing(Notice));
        game.Tap("BtnConfirm");

        // The restart reads no file that lacks what was played since saves began to fail.
        game.OpenLanguages().Tap("BtnEn3");
        Assert.Equal("Jogos", game.WaitFor(UIFormId.HomeForm).TextOf("Top/TxtTitle"));
        // 300 from the file and 200 that it never got. A restart that read the file again would
        // show 300.
        Assert.Equal(500, PlayerManager.Instance.GetGold());

        // Only the new scene's settings write the file once it takes files again, and no try of the old one comes after.
        locked.Dispose();
        game.Wait(DefaultSettingHelper.RetryDelay + 1);
        PlayerManager.Instance.AddGold(1);
        // Three retry periods give a leftover try of the old settings ample time to overwrite the
        // file, which the two checks below would notice.
        game.Wait(DefaultSettingHelper.RetryDelay * 3);
        game.CrashAndStartAgain();

        // 500 carried over the restart and 1 added after it.
        Assert.Equal(501, PlayerManager.Instance.GetGold());
        Assert.Equal("PortuguesePortugal", GameEntry.Setting.GetString(Constant.Setting.Language));
    }

    /// <summary>
    /// The optional space lets the pattern match a language that puts one before the percent sign.
    /// </summary>
    [GeneratedRegex(@"(\d+) ?%")]
    private static partial Regex Percent();

    /// <summary>The file's bytes, or where it leads when it is a link.</summary>
    private static string State(string file) => new FileInfo(file).LinkTarget ?? Convert.ToHexString(File.ReadAllBytes(file));

    /// <returns>What keeps the data folder closed, for the trouble that needs one.</returns>
    private static IDisposable? Damage(string trouble, string file, TestGame game)
    {
        // The damage is done while the game is stopped, and the errors that the next start logs
        // are expected here as well, since they differ with the trouble.
        switch (trouble)
        {
            case "no copy can be made":
                File.WriteAllBytes(file, File.ReadAllBytes(file)[..^1]);
                game.ExpectError("No copy of");
                game.ExpectError("Load settings failure.");
                // The caller holds this lock through the new start and the quit, so no copy can be
                // made in between.
                return ClosedFolder.Close(game.DataFolder);
            case "a link to nothing":
                File.Delete(file);
                // The target is not created, so the link exists while opening it fails.
                File.CreateSymbolicLink(file, Path.Combine(game.DataFolder, "elsewhere"));
                game.ExpectError("cannot be read");
                game.ExpectError("Load settings failure.");
                return null;
            default:
                using (var stream = File.OpenWrite(file))
                {
                    // Zeros after the entries, sparse, so that they take no room on the disk.
                    stream.SetLength(256 << 20);
                }

                game.ExpectError("A copy of the file is kept");
                game.ExpectError("Load settings failure.");
                return null;
        }
    }
}
