using QZ.Engine.Scene;

namespace QZ.Engine.Animation;

/// <summary>Keyframed tracks and timed calls, written in a layout and played by an <see cref="Animator"/>.</summary>
public sealed class Clip
{
    private Clip(Markup clip)
    {
        if (clip.Children.Find(child => child.Tag is not ("Track" or "Event")) is { } stranger)
        {
            throw stranger.Mistake("A clip holds only <Track> and <Event>.");
        }

        Name = clip.Require("id");
        Next = clip["next"];
        StartsByItself = clip.Read("start", bool.Parse, false);
        Condition = clip.Read<(string, int)?>("when", text => ReadCondition(text), null);
        Tracks = [.. clip.Children.Where(child => child.Tag == "Track").Select(track => new Track(track))];
        Events = [.. clip.Children.Where(child => child.Tag == "Event").Select(ReadEvent).OrderBy(each => each.Time)];
        Length = Tracks.Select(track => track.Length).Concat(Events.Select(each => each.Time)).DefaultIfEmpty().Max();
    }

    public string Name { get; }

    /// <summary>Up to its last key or event.</summary>
    public float Length { get; }

    internal string? Next { get; }

    internal bool StartsByItself { get; }

    internal (string Parameter, int Value)? Condition { get; }

    internal Track[] Tracks { get; }

    internal (float Time, Call Call)[] Events { get; }

    /// <summary>What would fail as the clip plays on that node: a track's node that is not there, or an event that nothing answers.</summary>
    public IEnumerable<string> Mistakes(Node from) =>
        Tracks.Select(track => track.Mistake(from)).Concat(Events.Select(each => each.Call.Mistake(from))).OfType<string>();

    internal static Clip Read(Markup element) =>
        element.Tag == "Clip" ? new Clip(element) : throw element.Mistake("An animator holds only <Clip>.");

    private static (float Time, Call Call) ReadEvent(Markup element) =>
        (element.Number("at") ?? 0, new Call(element.Require("call"), element.Source));

    private static (string, int) ReadCondition(string text) => text.Split('=') switch
    {
        [var name, var value] => (name, bool.TryParse(value, out var flag) ? (flag ? 1 : 0) : (int)Markup.ToNumber(value)),
        _ => throw new FormatException($"'{text}' does not have the form Parameter=value."),
    };
}
