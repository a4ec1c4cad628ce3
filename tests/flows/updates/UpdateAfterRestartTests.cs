/*
 * Leaves a game on version 1, publishes version 2 with a Korean dictionary, and changes the
 * language, to show that the restart asks the command server again, shows the new text and keeps
 * the tiles of the game.
 */
using QZ.Shell;
using QZ.UI;

namespace QZ.Tests.Flows.Updates;

public sealed class UpdateAfterRestartTests : UpdateRoad
{
    [Fact]
    public void A_language_restart_after_a_game_runs_the_whole_road_again_and_play_goes_on()
    {
        Publish(version: 1);
        ReachMenu();
        Game.WaitFor(UIFormId.HomeForm).SkipIntroductions().OpenKillNum().TapTile(0, 0);
        var tiles = Game.Tiles;
        Game.Tap("KillNumForm/Pause");
        Game.Tap("BtnHome");
        Game.WaitFor(UIFormId.HomeForm);

        var english = Latest.Read($"{AssetUtility.Root}/Localization/English/Dictionaries/Default.xml");
        var korean = english.Replace("\"English\"", "\"Korean\"").Replace("Value=\"Games\"", "Value=\"새 게임\"");
        Latest.Write($"{AssetUtility.Root}/Localization/Korean/Dictionaries/Default.xml", korean);
        // The restart reads what is published by then, so this must come before the language is
        // tapped.
        Publish(version: 2);
        Game.OpenLanguages().Tap("BtnEn4");
        ReachMenu();

        Assert.Equal(2, Server(Peer.Commands).Requests.Count);
        Assert.Equal("새 게임", Game.WaitFor(UIFormId.HomeForm).TextOf("TxtTitle"));
        Assert.Equal(tiles, Game.OpenKillNum().Tiles);
    }
}
