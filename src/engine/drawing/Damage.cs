namespace QZ.Engine.Drawing;

/// <summary>
/// The places of a picture that must be repainted, kept apart while that saves painting: a clock at the top and a key at
/// the bottom are two small places, not one that spans the screen between them.
/// </summary>
internal sealed class Damage
{
    /// <summary>More places than this cost more in going over the display list again than they save in pixels.</summary>
    private const int MostPlaces = 6;

    /// <summary>Two places become one where that paints no more than this share beyond the pixels of both.</summary>
    private const float Slack = 0.25f;

    private readonly List<Rect> _places = [];

    /// <summary>They do not overlap.</summary>
    public List<Rect> Places => _places;

    public Rect Bounds
    {
        get
        {
            var bounds = default(Rect);
            for (var index = 0; index < _places.Count; index++)
            {
                bounds = bounds.Union(_places[index]);
            }

            return bounds;
        }
    }

    public void Clear() => _places.Clear();

    public void Add(Rect place)
    {
        if (place.IsEmpty)
        {
            return;
        }

        // A merger may reach another place, so it is taken out and added again.
        for (var index = 0; index < _places.Count; index++)
        {
            if (IsWorthJoining(_places[index], place))
            {
                place = place.Union(_places[index]);
                _places.RemoveAt(index);
                index = -1;
            }
        }

        _places.Add(place);
        if (_places.Count > MostPlaces)
        {
            JoinTheCheapestPair();
        }
    }

    private static float Area(Rect rect) => rect.Width * rect.Height;

    private static float Waste(Rect a, Rect b) => Area(a.Union(b)) - Area(a) - Area(b);

    private static bool IsWorthJoining(Rect a, Rect b) => a.Overlaps(b) || Waste(a, b) <= Slack * (Area(a) + Area(b));

    private void JoinTheCheapestPair()
    {
        var (first, second) = (0, 1);
        for (var i = 0; i < _places.Count; i++)
        {
            for (var j = i + 1; j < _places.Count; j++)
            {
                if (Waste(_places[i], _places[j]) < Waste(_places[first], _places[second]))
                {
                    (first, second) = (i, j);
                }
            }
        }

        var joined = _places[first].Union(_places[second]);
        _places.RemoveAt(second);
        _places.RemoveAt(first);
        Add(joined);
    }
}
