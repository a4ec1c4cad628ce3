using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using QZ.Engine.Hosting;

namespace QZ.Tools.Sounds;

/// <summary>Encodes mono samples as Ogg Vorbis with the program oggenc, to the same bytes every time.</summary>
internal static class OggFile
{
    /// <summary>Left alone, the encoder draws the stream's serial number at random.</summary>
    private static readonly string[] Arguments =
    [
        "--quiet", "--serial=1", "--quality=10",
        "--raw", "--raw-chan=1", "--raw-bits=16", $"--raw-rate={IAudioSource.SampleRate}", "-",
    ];

    /// <exception cref="IOException">The encoder is missing or has failed.</exception>
    public static byte[] Encode(float[] samples)
    {
        using var encoder = StartEncoder();
        var ogg = new MemoryStream();
        var reading = encoder.StandardOutput.BaseStream.CopyToAsync(ogg);

        var pcm = Array.ConvertAll(samples, sample => (short)MathF.Round(sample * short.MaxValue));
        encoder.StandardInput.BaseStream.Write(MemoryMarshal.AsBytes(pcm.AsSpan()));
        encoder.StandardInput.Close();

        reading.Wait();
        encoder.WaitForExit();
        return encoder.ExitCode == 0 ? ogg.ToArray() : throw new IOException($"oggenc ended with code {encoder.ExitCode}.");
    }

    private static Process StartEncoder()
    {
        var start = new ProcessStartInfo("oggenc", Arguments) { RedirectStandardInput = true, RedirectStandardOutput = true };
        try
        {
            return Process.Start(start)!;
        }
        catch (Win32Exception error)
        {
            throw new IOException("The sounds are encoded with oggenc; install the package vorbis-tools.", error);
        }
    }
}
