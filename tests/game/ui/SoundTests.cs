/*
 * Checks that sounds play as the SoundInfo table, the group settings and the music calls demand.
 * The constructor adds two tunes to the table and starts the game, then each test drives
 * GameEntry.Sound and in most cases compares Game.Sounds, which gathers the names of the played
 * files. A request is made first and takes effect in a later frame, so the places of Game.Step
 * between the calls matter.
 */
using QZ.Engine.Audio;
using QZ.Foundation;
using QZ.Framework.Sound;
using QZ.Main;
using QZ.Shell;
using QZ.Tests.Game.Shell;
using QZ.UI;

namespace QZ.Tests.Game.UI;

public sealed class SoundTests : ShellRig
{
    private const int Tune = 100;
    private const int OtherTune = 101;

    public SoundTests()
    {
        // The 0.5 is the volume that the speaker test expects to find on its speaker. Both rows go
        // in before Start, so that the game starts with them.
        AddRow("SoundInfo", $"{Tune}||win|0.5|1|0|True");
        AddRow("SoundInfo", $"{OtherTune}||lose|0.5|1|0|True");
        Start();
    }

    private static SoundComponent Sound => GameEntry.Sound;

    [Fact]
    public void Every_sound_id_plays_a_file_of_its_own()
    {
        // The ids are static fields, hence GetValue(null), and a field added to SoundId joins the
        // test by itself.
        var ids = typeof(SoundId).GetFields().Select(field => (int)field.GetValue(null)!).ToList();

        ids.ForEach(id => Sound.PlaySoundById(id));
        Game.Step();

        // Two ids that shared a file would leave fewer than 21 distinct names; a new sound needs
        // this number raised.
        Assert.Equal(21, Game.Sounds.Distinct().Count());
        Assert.Equal(ids, GameEntry.DataTable.GetDataTable<QZSoundInfo>().Select(row => row.Id).Except([Tune, OtherTune]));
    }

    [Fact]
    public void A_muted_group_plays_nothing_and_is_still_muted_after_a_crash()
    {
        Sound.Mute("Sound", true);
        Sound.SetVolume("Sound", 0.25f);
        // Nothing saves the settings explicitly: one frame passes, then the game starts again and
        // must still know them.
        Game.Step();
        Game.StartAgain();
        ReachMenu();

        Assert.Null(Sound.PlaySoundById(SoundId.Click));
        Assert.Equal((true, 0.25f), (Sound.IsMuted("Sound"), Sound.GetVolume("Sound")));

        Sound.Mute("Sound", false);
        Assert.NotNull(Sound.PlaySoundById(SoundId.Click));
    }

    [Fact]
    public void The_second_switch_silences_everything_but_the_click()
    {
        QZDictionaryData.Instance.SetValue(Constant.Store.GamingSoundSwitch, true);

        Sound.PlaySoundById(SoundId.DigitPlaced);
        Sound.PlaySoundById(SoundId.Click);
        Game.Step();

        Assert.Equal(["click"], Game.Sounds);
    }

    [Fact]
    public void Unknown_ids_and_groups_are_warned_of()
    {
        Assert.Null(Sound.PlaySoundById(99));
        Sound.Mute("", true);

        // These queries also cause the 'Choir' warning, so they have to run before the log is
        // searched.
        Assert.Equal((true, 0), (Sound.IsMuted("Choir"), Sound.GetVolume("Choir")));
        Assert.All(
            ["Can not load UI sound '99' from data table.", "Sound group is invalid.", "Sound group 'Choir' is invalid."],
            warning => Assert.True(Game.HasLogged(warning)));
    }

    [Fact]
    public void New_music_replaces_the_old_and_starts_again_after_a_pause()
    {
        var first = Sound.PlaySound(Tune);
        Game.Step();
        Sound.PlayMusic(OtherTune);
        Game.Step();
        // StopSound returns false because PlayMusic has already ended the first tune.
        Assert.False(Sound.StopSound(ref first));

        Sound.PauseMusic();
        Assert.Equal(0, Sound.GetVolume("Sound"));
        Sound.ResumeSound();
        Game.Step();

        // The second "lose" is the same music started again by ResumeSound.
        Assert.Equal(["win", "lose", "lose"], Game.Sounds);
        Assert.Equal((1, true), (Sound.GetVolume("Music"), Sound.IsPlayingMusic()));
        Restart();
        Assert.False(Sound.IsPlayingMusic());
    }

    [Fact]
    public void A_speaker_gets_the_rows_clip_after_its_load_and_the_next_one_at_once()
    {
        Speaker[] speakers = [Sound.Node.Add<Speaker>(), Sound.Node.Add<Speaker>()];

        Sound.PlaySoundById(Tune, speakers[0]);
        Game.Step();
        // No step follows: the clip loaded for the first speaker must be there at once, and
        // isPlay: false leaves it silent.
        Sound.PlaySoundById(Tune, speakers[1], isPlay: false);

        Assert.Equal((true, 0.5f, "Sound"), (speakers[0].IsPlaying, speakers[0].Volume, speakers[0].Group!.Name));
        Assert.Equal((speakers[0].Clip, false), (speakers[1].Clip, speakers[1].IsPlaying));
    }
}
