using QZ.Engine;
using QZ.Engine.Audio;
using QZ.Framework.Resources;

namespace QZ.Framework.Sound;

/// <summary>
/// Plays sound assets in groups. A sound starts in the frame after it is asked for, and is known by its serial id.
/// </summary>
public sealed class SoundComponent : Service
{
    private readonly Dictionary<int, Playing> _sounds = [];
    private int _lastSerialId;

    /// <summary>A sound has started; the argument is its asset path.</summary>
    public event Action<string>? Played;

    public string[] GroupNames { get; set; } = [];

    public IReadOnlyList<AudioGroup> Groups => field ??= [.. GroupNames.Select(name => new AudioGroup(name))];

    public AudioGroup? FindGroup(string name) => Groups.FirstOrDefault(group => group.Name == name);

    /// <param name="options">Its group is replaced by the named one.</param>
    /// <returns>The sound's serial id.</returns>
    public int Play(string assetName, string groupName, VoiceOptions? options = null, int loadPriority = 0)
    {
        var serialId = ++_lastSerialId;
        if (FindGroup(groupName) is not { } group)
        {
            Log.Error($"Can not play '{assetName}': there is no sound group '{groupName}'.");
            return serialId;
        }

        ForgetFinished();
        _sounds[serialId] = new Playing(assetName, (options ?? new()) with { Group = group });
        Services.Get<ResourceComponent>().Load<AudioClip>(assetName, clip => Start(serialId, clip), Fail, loadPriority);
        return serialId;

        void Fail(string error)
        {
            _sounds.Remove(serialId);
            Log.Error(error);
        }
    }

    /// <returns>Whether the sound was still loading or playing.</returns>
    public bool Stop(int serialId)
    {
        ForgetFinished();
        var wasKnown = _sounds.Remove(serialId, out var sound);
        sound?.Voice?.Stop();
        return wasKnown;
    }

    /// <summary>Stops the playing sounds and calls off the loading ones.</summary>
    public void StopAll()
    {
        foreach (var sound in _sounds.Values)
        {
            sound.Voice?.Stop();
        }

        _sounds.Clear();
    }

    public void Pause(int serialId)
    {
        if (_sounds.TryGetValue(serialId, out var sound))
        {
            sound.IsPaused = true;
            sound.Voice?.Paused = true;
        }
    }

    private protected override void OnStop() => StopAll();

    private void Start(int serialId, AudioClip clip)
    {
        if (_sounds.TryGetValue(serialId, out var sound))
        {
            sound.Voice = Mixer.Shared.Play(clip, sound.Options);
            sound.Voice.Paused = sound.IsPaused;
            Played?.Invoke(sound.AssetName);
        }
    }

    private void ForgetFinished()
    {
        foreach (var (serialId, sound) in _sounds)
        {
            if (sound.Voice is { IsOver: true })
            {
                _sounds.Remove(serialId);
            }
        }
    }

    private sealed record Playing(string AssetName, VoiceOptions Options)
    {
        /// <summary>Null while the clip loads.</summary>
        public Voice? Voice { get; set; }

        public bool IsPaused { get; set; }
    }
}
