/*
 * Turns a sound id into a playing voice by way of its row in the sound table. PlaySound reads the
 * row's type and hands on to PlayMusic or PlaySoundById; another type or a missing row gives null.
 * PlaySoundById asks the stored mute and the settings switch first, then PlayEffect builds the
 * path and starts the voice in a named group. The overload that takes a Speaker goes another way:
 * it loads the clip itself, keeps it by asset name and sets up the speaker.
 */
using QZ.Engine;
using QZ.Engine.Audio;
using QZ.Foundation;
using QZ.Framework.Sound;
using QZ.Main;
using QZ.Shell;

namespace QZ.UI;

/// <summary>Plays sounds by their <see cref="SoundId"/>, as far as the player's switches allow.</summary>
public static partial class SoundExtension
{
    /// <summary>
    /// The group names also go into the settings keys for mute and volume, so a renamed group loses
    /// what was stored for it.
    /// </summary>
    public const string SoundGroupName = "Sound";
    public const string MusicGroupName = "Music";
    public const string UISoundGroupName = "UISound";

    private const int MusicType = 1;
    private const int EffectType = 2;
    private const int SpeakerPriority = 128;

    /// <summary>
    /// Filled as loads finish, by the row's asset name. Two requests for a clip that is still
    /// loading each start a load, and the later answer replaces the entry.
    /// </summary>
    private static readonly Global<Dictionary<string, AudioClip>> ClipDictionary = new(() => [], Lifetime.Scene);

    public static QZSoundInfo? GetSoundInfoById(int soundId) => GameEntryBase.DataTable.GetDataTable<QZSoundInfo>()[soundId];

    /// <returns>The sound's serial id; null when it is switched off or has no row.</returns>
    public static int? PlaySoundById(this SoundComponent sound, int soundId, bool isLoop = false, string groupName = SoundGroupName)
    {
        // The switches come before the lookup, so a silenced sound logs no warning about a missing
        // row.
        if (IsStoredAsMuted(groupName) || IsSwitchedOff(soundId) || FindEffect(soundId) is not { } row)
        {
            return null;
        }

        return PlayEffect(sound, row.AssetName, groupName, new VoiceOptions { Loop = isLoop, Volume = row.Volume });
    }

    public static int? PlayUISound(this SoundComponent sound, int soundId, bool isLoop = false) =>
        sound.PlaySoundById(soundId, isLoop, UISoundGroupName);

    /// <summary>Plays the row as music or as an effect, whichever it says it is.</summary>
    public static int? PlaySound(this SoundComponent sound, int soundId) => GetSoundInfoById(soundId) switch
    {
        { Type: EffectType } row => sound.PlaySoundById(soundId, row.Loop),
        { Type: MusicType } => sound.PlayMusic(soundId),
        _ => null,
    };

    /// <summary>Plays an asset that needs no row.</summary>
    public static int PlaySpecialSound(
        this SoundComponent sound, string assetName, float pitch = 1, float volume = 1, bool isLoop = false) =>
        PlayEffect(sound, assetName, SoundGroupName, new VoiceOptions { Loop = isLoop, Pitch = pitch, Volume = volume });

    /// <summary>Stops the sound, if there is one, and empties the caller's serial id.</summary>
    public static bool StopSound(this SoundComponent sound, ref int? serialId)
    {
        // An empty id gives false without asking the sound service.
        var wasPlaying = serialId is { } id && sound.Stop(id);
        serialId = null;
        return wasPlaying;
    }

    /// <summary>Gives a row's clip to a speaker of the caller's, once it has loaded.</summary>
    public static void PlaySoundById(
        this SoundComponent sound, int soundId, Speaker audioSource, bool isPlay = true, bool isLoop = false)
    {
        // Set before the lookup, so the speaker joins the group even when the row is missing.
        audioSource.Group = sound.FindGroup(SoundGroupName);
        if (FindEffect(soundId) is not { } row)
        {
            return;
        }

        var options = new VoiceOptions { Loop = isLoop, Volume = row.Volume };
        // Decided now, not when the clip arrives: a switch changed during the load does not affect
        // this request. The speaker gets the clip either way.
        var plays = isPlay && !IsSwitchedOff(soundId);
        if (ClipDictionary.Value.TryGetValue(row.AssetName, out var cached))
        {
            SetAudioClip(audioSource, cached, options, plays);
            return;
        }

        var path = AssetUtility.GetSoundAsset(row.AssetName);
        GameEntryBase.Resource.Load<AudioClip>(
            path,
            clip => SetAudioClip(audioSource, ClipDictionary.Value[row.AssetName] = clip, options, plays),
            error => Log.Error($"Can not load  '{row.AssetName}' from '{path}' with error message '{error}'."));
    }

    public static void SetAudioClip(Speaker audioSource, AudioClip clip, VoiceOptions options, bool isPlay)
    {
        audioSource.Clip = clip;
        // Shifts the priority by 128, so 64 in the options becomes 192 on the speaker.
        audioSource.Priority = options.Priority + SpeakerPriority;
        (audioSource.Loop, audioSource.Pitch, audioSource.Volume) = (options.Loop, options.Pitch, options.Volume);
        if (isPlay)
        {
            audioSource.Play();
        }
    }

    /// <summary>The second switch of the settings silences everything but the buttons.</summary>
    private static bool IsSwitchedOff(int soundId) =>
        soundId != SoundId.Click && QZDictionaryData.Instance.GetBool(Constant.Store.GamingSoundSwitch, false);

    private static QZSoundInfo? FindEffect(int soundId) => FindRow("UI sound", soundId);

    /// <summary>
    /// The kind only words the warning; the row's type is not compared with it.
    /// </summary>
    private static QZSoundInfo? FindRow(string kind, int soundId)
    {
        var row = GetSoundInfoById(soundId);
        if (row is null)
        {
            Log.Warning($"Can not load {kind} '{soundId}' from data table.");
        }

        return row;
    }

    private static int PlayEffect(SoundComponent sound, string assetName, string groupName, VoiceOptions options) =>
        sound.Play(AssetUtility.GetSoundAsset(assetName), groupName, options, QZConstant.AssetPriority.SoundAsset);
}
