/*
 * Plays clips through the shared mixer and reads back the samples that a device would get. Sound
 * advances only as Pull takes frames, while TestApp.Wait moves the app's clock, so a test can let
 * either run without the other. Pull needs a device, which the first Play opens, so a Play has to
 * come before it.
 */
using System.Numerics;
using QZ.Engine.Audio;
using QZ.Engine.Hosting;
using QZ.Engine.Scene;
using QZ.Headless;

namespace QZ.Tests.Engine.Audio;

public sealed class MixerTests : IDisposable
{
    private const int Second = IAudioSource.SampleRate;

    /// <summary>
    /// Two seconds at a constant 0.4, so that a pulled sample directly tells which voices sound and
    /// how loudly.
    /// </summary>
    private static readonly AudioClip Steady = Clip([.. Enumerable.Repeat(0.4f, 2 * Second)]);

    private readonly TestApp _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void The_first_sound_opens_the_device_and_voices_add_up_by_their_volumes_without_overflowing()
    {
        var group = new AudioGroup("Sound") { Volume = 0.5f };
        Mixer.Shared.Paused = false;
        Assert.Null(_app.Host.Audio);

        Mixer.Shared.Play(Steady, new() { Group = group, Volume = 0.5f });
        Mixer.Shared.Play(Steady);
        // The grouped voice gives 0.4 × 0.5 × 0.5 = 0.1 and the plain one 0.4.
        Assert.Equal(0.5f, Pull(1)[0], 4);

        group.Muted = true;
        // Muting takes effect gradually, so the last of 500 frames is read, when only the plain
        // voice is left.
        Assert.Equal(0.4f, Pull(500)[^1], 4);

        Mixer.Shared.Play(Steady);
        Mixer.Shared.Play(Steady);
        // Three audible voices add up to 1.2, which is held at 1.
        Assert.Equal(1, Pull(1)[0]);
    }

    /// <summary>
    /// Pitch 2 reads every second sample. A clip at half the device's rate advances by half a
    /// sample per frame, so values between samples are interpolated and the last one is held for
    /// its second half.
    /// </summary>
    [Theory]
    [InlineData(1, false, Second, new[] { 0, 0.25f, 0.5f, 0.75f, 0, 0 })]
    [InlineData(1, true, Second, new[] { 0, 0.25f, 0.5f, 0.75f, 0, 0.25f })]
    [InlineData(2, false, Second, new[] { 0, 0.5f, 0, 0, 0, 0 })]
    [InlineData(1, false, Second / 2, new[] { 0, 0.125f, 0.25f, 0.375f, 0.5f, 0.625f, 0.75f, 0.75f, 0 })]
    public void Pitch_loop_and_the_rate_of_the_clip_decide_what_is_heard(float pitch, bool loop, int rate, float[] expected)
    {
        var voice = Mixer.Shared.Play(Clip([0, 0.25f, 0.5f, 0.75f], rate), new() { Pitch = pitch, Loop = loop });

        Assert.Equal(expected, Pull(expected.Length));
        Assert.Equal((!loop, !loop), (voice.IsOver, Mixer.Shared.IsSilent));
    }

    [Fact]
    public void A_voice_fades_in_and_stops_without_a_pop()
    {
        var voice = Mixer.Shared.Play(Steady, new() { FadeInSeconds = 1 });
        // The one frame beyond a second is the first at full volume, so the fade reads 0, 0.2 and
        // 0.4 at its start, middle and end.
        var rising = Pull(Second + 1);
        voice.Stop();
        var falling = Pull(500);

        Assert.Equal([0, 0.2f, 0.4f], [rising[0], rising[Second / 2], rising[Second]]);
        Assert.InRange(falling[0], 0.39f, 0.4f);
        Assert.Equal(0, falling[^1]);
        Assert.True(Mixer.Shared.IsSilent);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pause_holds_a_voice_where_it_is(bool ofEverything)
    {
        var voice = Mixer.Shared.Play(Steady);
        Pull(Second);

        (Mixer.Shared.Paused, voice.Paused) = (ofEverything, !ofEverything);
        _app.Wait(5);
        // The first 500 frames are skipped because a pause fades out too. The five seconds pulled
        // would use up the clip if the held voice moved on.
        Assert.Equal(0, Pull(5 * Second)[500..].Max());
        Assert.True(Mixer.Shared.IsSilent);

        (Mixer.Shared.Paused, voice.Paused) = (false, false);
        // One of the clip's two seconds was heard before the pause, so about one is left, less
        // what the fade out took.
        Assert.InRange(Pull(2 * Second).Count(sample => sample > 0), Second - 500, Second);
    }

    [Fact]
    public void Sounds_that_nothing_played_in_time_are_dropped_and_never_crowd_out_the_music()
    {
        var music = Mixer.Shared.Play(Steady, new() { Loop = true, Priority = 64 });
        Mixer.Shared.Paused = true;
        var clicks = Enumerable.Range(0, 100).Select(_ => Mixer.Shared.Play(Steady)).ToList();
        // The music holds one voice, which leaves the clicks the rest.
        Assert.Equal(Mixer.MostVoices - 1, clicks.Count(click => !click.IsOver));

        _app.Wait(2);
        Mixer.Shared.Paused = false;

        Assert.False(music.IsOver);
        // Exactly 0.4 is the music alone; any click that had outlived the wait would add to it.
        Assert.Equal(0.4f, Pull(1)[0]);
    }

    [Fact]
    public void A_speaker_plays_one_voice_at_a_time_and_falls_silent_with_its_node()
    {
        var node = new Node("Speaker", Stage.Root);
        var speaker = node.Add(new Speaker { Clip = Steady, Volume = 0.5f, Loop = true });
        speaker.Play();
        speaker.Play();
        // The second Play replaces the first voice: one gives 0.4 × 0.5 = 0.2, two would give 0.4.
        Assert.Equal(0.2f, Pull(1)[0]);

        node.Destroy();
        Assert.Equal(0, Pull(500)[^1]);
    }

    [Fact]
    public void A_damaged_file_is_named_in_an_error_and_plays_as_nothing()
    {
        Assert.Throws<InvalidDataException>(() => AudioClip.FromOgg([1, 2, 3]));

        _app.ExpectError("torn.ogg");
        var clip = AudioClip.FromOgg([.. "OggS"u8, 0, 2, 0], "torn.ogg");
        Assert.Empty(clip.Recording.Frames);
        // Looping a clip without frames must end at once rather than go round forever.
        Mixer.Shared.Play(clip, new() { Loop = true });
        _app.Step();

        Assert.True(_app.HasLogged("torn.ogg cannot be decoded"));
        Assert.Equal([0, 0], Pull(2));
        Assert.True(Mixer.Shared.IsSilent);
    }

    private static AudioClip Clip(float[] samples, int rate = Second) =>
        AudioClip.From(new Recording(Array.ConvertAll(samples, sample => new Vector2(sample)), rate));

    /// <summary>Plays the device: takes so many frames and keeps the left channel.</summary>
    private float[] Pull(int frames)
    {
        var samples = new float[frames * IAudioSource.Channels];
        _app.Host.Audio!.Fill(samples);
        // Channels are interleaved, so the left one sits at the multiples of Channels.
        return [.. samples.Where((_, i) => i % IAudioSource.Channels == 0)];
    }
}
