/*
 * Runs the whole game from launch to the menu, once with its settings ruined and once to try the
 * cipher. The first test spoils the saved file between two starts, so the second start has to
 * recover from it, and ReachMenu is the proof that it did.
 */
using QZ.Foundation;
using QZ.Headless;
using QZ.Shell;
using QZ.Shell.Procedures;

namespace QZ.Tests.Game.Foundation;

public class WholeGameTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_menu_is_reached_with_every_entry_unreadable(bool isFileCutToo)
    {
        using var game = TestGame.Launch();
        ReachMenu(game);
        // A first launch may not have written these entries yet, so they are added by name to be
        // ruined as well.
        string[] unwritten = ["UserData", "GameData", "TaskData", "ShopData", "Setting.SoundVolume", QZDictionaryData.SaveDataKey];
        foreach (var name in GameEntry.Setting.GetAllSettingNames()!.Union(unwritten))
        {
            GameEntry.Setting.SetString(name, "{rubbish");
        }

        GameEntry.Setting.Save();
        var file = Path.Combine(game.DataFolder, DefaultSettingHelper.SettingFileName);
        // Cutting the last three bytes breaks the file itself; ^0 keeps it whole, with only its
        // entries unreadable.
        var damaged = File.ReadAllBytes(file)[..^(isFileCutToo ? 3 : 0)];
        File.WriteAllBytes(file, damaged);
        // The errors are announced before the restart, because that is when they are raised.
        game.ExpectError("A copy of the file is kept");
        game.ExpectError("Load settings failure.");

        game.StartAgain();
        ReachMenu(game);

        Assert.Equal(damaged, File.ReadAllBytes($"{file}.damaged-1"));
    }

    [Fact]
    public void The_shipped_configuration_holds_the_vector_of_the_cipher()
    {
        using var game = TestGame.Launch();
        // Thirty-two characters of one byte each make a 256-bit AES key.
        var key = new string('k', 32);

        Assert.Equal("text", StringUtils.DecryptByAES(StringUtils.EncryptByAES("text", key), key));
    }

    private static void ReachMenu(TestGame game) => game.WaitUntil(() => GameEntry.Procedure.Current is ProcedureMenu);
}
