/*
 * Checks sounds by the level that comes out of the mixer. The constructor makes a clip of constant
 * level and notes the sounds that are played, and a test then plays, steps the app so that the
 * load can finish, and listens. xUnit builds a new instance for each test case, so rig and clip
 * are not shared between them.
 */
using System.Numerics;
using QZ.Engine.Audio;
using QZ.Framework;
using QZ.Framework.Sound;
using static QZ.Tests.Framework.ServiceRig;

namespace QZ.Tests.Framework.Sound;

public sealed class SoundTests : IDisposable
{
    private const string Hum = "hum.tone";

    private readonly ServiceRig _rig = new(() => [new SoundComponent { GroupNames = ["Music", "Sound"] }]);

    public SoundTests()
    {
        _rig.Write(Hum, "");
        // The parser ignores the file's content and returns a clip that is 0.25 throughout, so the
        // level heard does not depend on the moment of listening.
        Assets.RegisterKind(".tone", (_, _) => AudioClip.From(new([.. Enumerable.Repeat(new Vector2(0.25f), 44100)])));
        Sounds.Played += Note;
    }

    private static SoundComponent Sounds => Services.Get<SoundComponent>();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_sound_is_heard_through_its_group_until_it_is_stopped()
    {
        Sounds.FindGroup("Sound")!.Volume = 0.5f;
        var id = Sounds.Play(Hum, "Sound");
        _rig.App.Step();

        Assert.Equal(Hum, _rig.TakeNotes());
        // The clip's 0.25 times the group's volume of 0.5 gives 0.125.
        Assert.Equal(0.125f, Listen(), 0.01f);
        Assert.True(Sounds.Stop(id));
        Assert.Equal(0, Listen());
        Assert.False(Sounds.Stop(id));
    }

    [Fact]
    public void A_sound_that_is_stopped_or_paused_while_it_loads_is_never_heard()
    {
        Assert.True(Sounds.Stop(Sounds.Play(Hum, "Sound")));
        Sounds.Pause(Sounds.Play(Hum, "Music"));
        _rig.App.Step();

        // Two sounds were asked for and one note was made, so a note from Played does not mean
        // that the sound can be heard.
        Assert.Single(_rig.Journal);
        Assert.Equal(0, Listen());
    }

    [Fact]
    public void A_restart_ends_the_music()
    {
        // A looping sound does not run out by itself, so the silence below is the work of the
        // restart.
        Sounds.Play(Hum, "Music", new() { Loop = true });
        _rig.App.Step();

        BaseComponent.Shutdown(ShutdownType.Restart);
        _rig.App.Step();

        Assert.Equal(0, Listen());
    }

    /// <summary>The level at the end of the next few hundredths of a second.</summary>
    private float Listen()
    {
        var samples = new float[4096];
        _rig.App.Host.Audio!.Fill(samples);
        return samples[^1];
    }
}
