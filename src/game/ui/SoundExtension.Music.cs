/*
 * Keeps one looping piece of music going and can silence the whole mix. PlayMusic stops the
 * current piece, then notes the new row's id and the serial id of its voice; RestPlayMusic and
 * ResumeSound work from those two notes. PauseMusic remembers the groups it turned down, and
 * ResumeSound turns up just that list.
 */
using QZ.Engine;
using QZ.Engine.Audio;
using QZ.Foundation;
using QZ.Framework.Sound;
using QZ.Shell;

namespace QZ.UI;

// Music has one slot: a new piece stops the one before.
public static partial class SoundExtension
{
    private const float FadeVolumeDuration = 1;
    private const int MusicPriority = 64;

    private static readonly Global<int?> sMusicSerialId = new(lifetime: Lifetime.Scene);
    private static readonly Global<int> sMusicInfoId = new(lifetime: Lifetime.Scene);
    private static readonly Global<IReadOnlyList<AudioGroup>> sGroups = new(() => [], Lifetime.Scene);

    /// <summary>
    /// A paused piece counts too, since pausing keeps the serial id.
    /// </summary>
    public static bool IsPlayingMusic(this SoundComponent sound) => sMusicSerialId.Value is not null;

    public static int? PlayMusic(this SoundComponent sound, int musicId)
    {
        if (IsStoredAsMuted(MusicGroupName))
        {
            return null;
        }

        // Must come before the new id is noted, because StopMusic sets that id to 0. A muted group
        // returns earlier, so the piece in the slot is then left as it is.
        sound.StopMusic();
        sMusicInfoId.Value = musicId;
        if (FindRow("music", musicId) is not { } row)
        {
            return null;
        }

        var options = new VoiceOptions { Priority = MusicPriority, Loop = true, FadeInSeconds = FadeVolumeDuration };
        var path = AssetUtility.GetSoundAsset(row.AssetName);
        return sMusicSerialId.Value = sound.Play(path, MusicGroupName, options, QZConstant.AssetPriority.MusicAsset);
    }

    /// <summary>Plays the last music again from its beginning.</summary>
    public static int? RestPlayMusic(this SoundComponent sound) => sound.PlayMusic(sMusicInfoId.Value);

    public static void StopMusic(this SoundComponent sound)
    {
        if (sMusicSerialId.Value is { } serialId)
        {
            sound.Stop(serialId);
            (sMusicSerialId.Value, sMusicInfoId.Value) = (null, 0);
        }
    }

    /// <summary>Holds the music and turns every group down to nothing.</summary>
    public static void PauseMusic(this SoundComponent sound)
    {
        if (sMusicSerialId.Value is { } serialId)
        {
            sound.Pause(serialId);
        }

        sGroups.Value = sound.Groups;
        SetVolumeOfPausedGroups(0);
    }

    /// <summary>Turns the paused groups up to full, not to their stored volumes, and starts the music anew.</summary>
    public static void ResumeSound(this SoundComponent sound)
    {
        SetVolumeOfPausedGroups(1);
        if (sound.IsPlayingMusic())
        {
            sound.RestPlayMusic();
        }
    }

    /// <summary>
    /// Writes to the groups directly rather than through SetVolume, so the stored volumes survive a
    /// pause. Before the first pause the list is empty and nothing happens.
    /// </summary>
    private static void SetVolumeOfPausedGroups(float volume)
    {
        foreach (var group in sGroups.Value)
        {
            group.Volume = volume;
        }
    }
}
