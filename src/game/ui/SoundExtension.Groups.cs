using QZ.Engine;
using QZ.Engine.Audio;
using QZ.Framework.Sound;
using QZ.Shell;

namespace QZ.UI;

// The mute and the volume of each group, which are kept between runs.
public static partial class SoundExtension
{
    public static bool IsMuted(this SoundComponent sound, string? groupName) => FindValidGroup(sound, groupName)?.Muted ?? true;

    public static float GetVolume(this SoundComponent sound, string? groupName) => FindValidGroup(sound, groupName)?.Volume ?? 0;

    /// <summary>Also stores the choice, on the disk at the end of the frame.</summary>
    public static void Mute(this SoundComponent sound, string? groupName, bool mute)
    {
        if (FindValidGroup(sound, groupName) is { } group)
        {
            StoreMute(group, mute);
            GamePlayerData.SaveAtFrameEnd();
        }
    }

    /// <inheritdoc cref="Mute"/>
    public static void SetVolume(this SoundComponent sound, string? groupName, float volume)
    {
        if (FindValidGroup(sound, groupName) is { } group)
        {
            group.Volume = volume;
            GameEntryBase.Setting.SetFloat(VolumeKey(group.Name), volume);
            GamePlayerData.SaveAtFrameEnd();
        }
    }

    /// <summary>
    /// Applies what was stored for the group. The disk can wait for the preload's save, which spares the start two writes.
    /// </summary>
    internal static void RestoreGroup(this SoundComponent sound, string groupName, float defaultVolume)
    {
        if (FindValidGroup(sound, groupName) is { } group)
        {
            StoreMute(group, IsStoredAsMuted(groupName));

            // A damaged or hand-edited file may hold "NaN", which no clamp of the mix would catch.
            var stored = GameEntryBase.Setting.GetFloat(VolumeKey(groupName), defaultVolume);
            group.Volume = float.IsFinite(stored) ? stored : defaultVolume;
        }
    }

    private static string MutedKey(string groupName) => string.Format(Constant.Setting.SoundGroupMuted, groupName);

    private static string VolumeKey(string groupName) => string.Format(Constant.Setting.SoundGroupVolume, groupName);

    private static bool IsStoredAsMuted(string groupName) => GameEntryBase.Setting.GetBool(MutedKey(groupName), false);

    private static void StoreMute(AudioGroup group, bool mute)
    {
        group.Muted = mute;
        GameEntryBase.Setting.SetBool(MutedKey(group.Name), mute);
    }

    private static AudioGroup? FindValidGroup(SoundComponent sound, string? groupName)
    {
        var group = sound.FindGroup(groupName ?? "");
        if (group is null)
        {
            Log.Warning(string.IsNullOrEmpty(groupName) ? "Sound group is invalid." : $"Sound group '{groupName}' is invalid.");
        }

        return group;
    }
}
