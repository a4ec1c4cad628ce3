/*
 * Works the settings screen and the language picker as a player does, and checks the effect on the
 * running game and after another start. Hear lists which of two sounds come through the switches,
 * and Heard mixes real samples, so that a volume can be judged by what is played. Choosing a
 * language restarts the game on its home screen, so those tests wait for HomeForm before they look
 * at anything.
 */
using QZ.Engine.UI;
using QZ.Headless;
using QZ.Shell;
using QZ.UI;

namespace QZ.Tests.Flows.Meta;

public sealed class SettingsTests
{
    /// <summary>
    /// The words after the button are the sounds that remain with the switch off: none for
    /// BtnAudio, which silences both, and the click for BtnAudioEffect, which silences the placing
    /// of a digit alone.
    /// </summary>
    [Theory]
    [InlineData("CtnAudio", "BtnAudio")]
    [InlineData("CtnAudioEffect", "BtnAudioEffect", "click")]
    public void A_sound_switch_silences_its_sounds_and_is_remembered(string line, string button, params string[] stillHeard)
    {
        using var game = TestGame.AtHome().OpenTab(UIFormId.SettingForm);

        game.Tap(button);
        // The switch is read after a crash, so its state must have reached the file without an
        // orderly quit.
        game.CrashAndStartAgain().OpenTab(UIFormId.SettingForm);
        Assert.Equal((false, true), (game.IsShowing($"{line}/ImgSwitchOn"), game.IsShowing($"{line}/ImgSwitchOff")));
        Assert.Equal(stillHeard, Hear(game));

        game.Tap(button);
        Assert.Equal((true, false), (game.IsShowing($"{line}/ImgSwitchOn"), game.IsShowing($"{line}/ImgSwitchOff")));
        Assert.Equal(["click", "place"], Hear(game));
    }

    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    public void A_stored_volume_that_is_no_number_plays_at_the_default_volume(string stored)
    {
        using var game = TestGame.AtHome();
        GameEntry.Setting.SetString(Constant.Setting.MusicVolume, stored);
        GameEntry.Setting.SetString(Constant.Setting.SoundVolume, stored);
        GameEntry.Setting.Save();
        // The volumes are set in the file first and the game is started again, so that it reads
        // them the way it reads a player's save.
        game.QuitAndStartAgain().OpenTab(UIFormId.SettingForm);

        // The player turns the sound off and on again, which leaves the volume as it was read.
        game.Tap("BtnAudio");
        game.Tap("BtnAudio");
        GameEntry.Sound.PlaySoundById(SoundId.DigitPlaced);

        // The sounds are decoded on another thread; the mix is silent until then.
        var mix = new float[4096];
        // The condition fills the same buffer each time it is tried, so mix holds the first
        // samples that are not silent once the wait ends.
        game.WaitForNetwork(() => Heard(game, mix).Any(sample => sample != 0), seconds: 5);

        Assert.All(mix, sample => Assert.True(float.IsFinite(sample)));
        // Finite samples could still be next to silence, so at least one must be clearly louder
        // than 0.01.
        Assert.Contains(mix, sample => Math.Abs(sample) > 0.01f);
        var volumes = (GameEntry.Sound.GetVolume(SoundExtension.MusicGroupName), GameEntry.Sound.GetVolume(SoundExtension.SoundGroupName));
        Assert.Equal((0.7f, 0.7f), volumes);
    }

    [Fact]
    public void Signing_in_says_that_it_is_not_available()
    {
        using var game = TestGame.AtHome().OpenTab(UIFormId.SettingForm);

        game.Tap("BtnLogin");

        Assert.Equal(TestGame.Text("Game.Wait"), game.Toast);
    }

    [Theory]
    [InlineData("BtnEn1", "English", "Games")]
    [InlineData("BtnEn2", "ChineseTraditional", "遊戲")]
    [InlineData("BtnEn3", "PortuguesePortugal", "Jogos")]
    [InlineData("BtnEn4", "Korean", "게임")]
    public void A_chosen_language_is_spoken_at_once_stored_and_marked_in_the_picker(string button, string language, string title)
    {
        using var game = TestGame.AtHome().OpenLanguages();

        game.Tap(button);
        Assert.Equal(title, game.WaitFor(UIFormId.HomeForm).TextOf("Top/TxtTitle"));
        game.CrashAndStartAgain().OpenLanguages();

        // The chosen button's parent holds the images to search, and exactly one of them, on the
        // button itself, may carry the marking sprite.
        var marked = game.Find(button).Parent!.All<Image>().Where(image => image.Sprite?.Name == "yuyandi2");
        Assert.Equal([button], marked.Select(image => image.Node.Name));
        Assert.Equal(language, GameEntry.Setting.GetString(Constant.Setting.Language));
    }

    [Fact]
    public void A_double_tap_on_the_language_line_opens_the_picker_and_chooses_nothing()
    {
        using var game = TestGame.AtHome().OpenLanguages();
        var line = game.Find("BtnLaunage").WorldRect;
        // The point lies on the settings line and on a button of the picker that opens over it, so
        // a second tap there could choose a language. First throws if no button lies over the
        // line.
        var point = game.FindAll("Center/Content")[0].All<Button>().Select(each => each.Node.WorldPosition).First(line.Contains);
        game.Tap("BtnClose");

        game.TapAt(point);
        game.Wait(0.15);
        game.TapAt(point);
        game.Wait(1);

        Assert.True(game.IsOpen(UIFormId.LanguageForm));
    }

    [Fact]
    public void After_the_restart_for_another_language_the_game_is_played_on()
    {
        using var game = TestGame.AtSudoku(GameDifficulty.Easy, level: 2);
        // Twelve cells stay open, and the board's text is kept to compare it after the restart.
        var left = game.SolveSudoku(leaving: 12).Board.ToString();
        game.Tap("BtnPause");
        game.Tap("BtnHome");
        game.WaitFor(UIFormId.HomeForm).Tap("BtnGold");

        game.OpenLanguages().Tap("BtnEn4");
        game.WaitFor(UIFormId.HomeForm);

        // One loading belongs to the first start and one to the restart, so the second has run to
        // its end.
        Assert.Equal(2, game.Platform.EventNames.Count(name => name == "loading_complete"));
        // The 15 gold come from the tap on BtnGold before the restart.
        Assert.Equal("15", game.TextOf("TxtGold"));
        Assert.Equal(left, game.OpenSudoku(GameDifficulty.Easy).Board.ToString());
        game.SolveSudoku().WaitFor(UIFormId.SudokuSettlementDialog);
        Assert.Matches(@"^\p{IsHangulSyllables}", game.TextOf("BtnHome/Text"));
        game.Tap("BtnHome");
        Assert.Equal("2/400", game.WaitFor(UIFormId.HomeForm).CardOf(GameMode.Sudoku).Get<Label>("TxtLevel").Text);
    }

    private static float[] Heard(TestGame game, float[] mix)
    {
        game.Host.Audio!.Fill(mix);
        return mix;
    }

    private static List<string> Hear(TestGame game)
    {
        // The game's own list is cleared and returned, not a copy, so a result has to be checked
        // before Hear is called again.
        game.Sounds.Clear();
        foreach (var sound in (int[])[SoundId.Click, SoundId.DigitPlaced])
        {
            GameEntry.Sound.PlaySoundById(sound);
            game.Settle();
        }

        return game.Sounds;
    }
}
