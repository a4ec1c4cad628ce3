/*
 * Renders each sound of the score afresh and compares it with the decoded Ogg file in the package,
 * then checks the file's length, loudness and edges.
 */
using QZ.Engine.Audio;
using QZ.Engine.Hosting;
using QZ.Tools.Sounds;

namespace QZ.Tests.Tools.Sounds;

public sealed class ShippedSoundsTests
{
    /// <summary>
    /// Counted in samples, so that it can serve as a length of the arrays below.
    /// </summary>
    private const int Millisecond = IAudioSource.SampleRate / 1000;

    public static TheoryData<string> Names => [.. Score.Sounds.Select(sound => sound.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_file_holds_what_the_synthesiser_makes_and_is_short_soft_and_free_of_pops(string name)
    {
        var sound = Score.Sounds.Single(sound => sound.Name == name);
        var wanted = sound.Render();

        var recording = AudioClip.FromOgg(File.ReadAllBytes(Path.Combine(Folders.FindPackage(), sound.Path))).Recording;
        var heard = Array.ConvertAll(recording.Frames, frame => frame.X);

        // The encoding is lossy and may pad the end by a block, so the waves are compared and not the bytes.
        var error = Math.Sqrt(wanted.Zip(heard, (a, b) => (a - b) * (a - b)).Sum() / wanted.Sum(sample => sample * sample));
        // The error is relative to the strength of the wanted wave: 0.05 allows a difference of
        // five percent, whatever the volume.
        Assert.True(error < 0.05, $"{name} is off by {error:P1}; run scripts/tool.sh sounds");
        Assert.InRange(heard.Length - wanted.Length, 0, 1024);
        Assert.Equal(IAudioSource.SampleRate, recording.SampleRate);
        Assert.InRange(heard.Length, 30 * Millisecond, 1600 * Millisecond);
        Assert.InRange(heard.Max(Math.Abs), 0.1, 0.6);
        // The first and last millisecond must be nearly silent, because a wave that starts or
        // stops at a jump is heard as a pop.
        Assert.InRange(heard[..Millisecond].Concat(heard[^Millisecond..]).Max(Math.Abs), 0, 0.003);
    }
}
