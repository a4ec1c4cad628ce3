using QZ.Engine.Scene;
using QZ.Engine.Timing;

namespace QZ.Engine.Animation;

/// <summary>
/// Plays one clip at a time, chosen by name or by a parameter that takes the value a clip waits for. A clip's last
/// pose holds until the next clip. Leaving the stage puts the nodes and the parameters back to rest.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, int> _parameters = [];
    private readonly Dictionary<(Node Node, Track.Animated Property), float> _pose = [];
    private float _time;
    private int _eventsFired;

    public Clip[] Clips { get; set; } = [];

    /// <summary>The clip that is running; null once it has ended.</summary>
    public Clip? Playing { get; private set; }

    public int GetInt(string parameter) => _parameters.GetValueOrDefault(parameter);

    public void SetBool(string parameter, bool value) => SetInt(parameter, value ? 1 : 0);

    public void SetInt(string parameter, int value)
    {
        if (GetInt(parameter) == value)
        {
            return;
        }

        _parameters[parameter] = value;
        if (IsLive && Array.Find(Clips, clip => clip.Condition == (parameter, value)) is { } chosen)
        {
            Start(chosen);
        }
    }

    public void Play(string clipName) => Start(
        Array.Find(Clips, clip => clip.Name == clipName) ?? throw new KeyNotFoundException($"'{Node.Path}' has no clip '{clipName}'."));

    /// <summary>The running clip ends with this frame, and fires the events that it has left.</summary>
    public void SkipToEnd() => _time = Playing?.Length ?? 0;

    protected override void OnEnabled()
    {
        var chosen = Array.Find(Clips, clip => clip.Condition is var (parameter, value) && value != 0 && GetInt(parameter) == value);
        if ((chosen ?? Playing ?? Array.Find(Clips, clip => clip.StartsByItself)) is { } first)
        {
            Start(first);
        }
    }

    protected internal override void OnLateFrame()
    {
        if (Playing is not { } clip)
        {
            return;
        }

        _time += Clock.Delta;
        Show(clip);
        Frames.Want();

        // An event may start another clip or hide the node, and so end this one.
        while (Playing == clip && _eventsFired < clip.Events.Length && clip.Events[_eventsFired].Time <= _time)
        {
            clip.Events[_eventsFired++].Call.Invoke(Node);
        }

        if (Playing == clip && _time >= clip.Length)
        {
            Playing = null;
            if (clip.Next is { } next)
            {
                Play(next);
            }
        }
    }

    protected override void OnDisabled()
    {
        Playing = null;
        _parameters.Clear();
        Rest();
    }

    private void Start(Clip clip)
    {
        Rest();
        (Playing, _time, _eventsFired) = (clip, 0, 0);
        Show(clip);
    }

    private void Show(Clip clip)
    {
        foreach (var track in clip.Tracks)
        {
            var (node, value) = (track.Target(Node), track.ValueAt(_time));
            Track.Apply(node, track.Property, _pose.GetValueOrDefault((node, track.Property)), value);
            _pose[(node, track.Property)] = value;
        }
    }

    private void Rest()
    {
        foreach (var ((node, property), value) in _pose)
        {
            Track.Apply(node, property, value, Track.RestValue(property));
        }

        _pose.Clear();
    }
}
