using System.Numerics;

namespace QZ.Engine.Scene;

/// <summary>The root of the scene: a canvas of 1080 × 1920 units with y up, counted from its bottom-left corner.</summary>
public static class Stage
{
    private const int MostPasses = 4;

    public static readonly Vector2 Size = new(1080, 1920);
    public static readonly Rect Bounds = new(Vector2.Zero, Size);

    private static readonly Global<Node> RootNode = new(Node.CreateRoot, Lifetime.Scene);
    private static readonly Global<List<Component?>> Live = new(() => [], Lifetime.Scene);
    private static readonly Global<long> Changes = new();
    private static readonly Global<long> Broadcasts = new();

    public static Node Root => RootNode.Value;

    /// <summary>Grows whenever something that could be seen has changed.</summary>
    public static long Version => Changes.Value;

    public static void Invalidate() => Changes.Value++;

    /// <summary>Lets rows, columns and hugging labels take their sizes and places now, without waiting for the next drawing.</summary>
    public static void Arrange()
    {
        // A row may resize a child that has had its turn, so passes repeat until one changes nothing.
        for (long pass = 0, before = -1; pass < MostPasses && before != Version; pass++)
        {
            before = Version;
            Arrange(Root);
        }
    }

    /// <summary>Stores a value that bears on the picture.</summary>
    internal static void Change<T>(ref T stored, T value)
        where T : IEquatable<T>
    {
        if (!stored.Equals(value))
        {
            stored = value;
            Invalidate();
        }
    }

    internal static void Track(Component component)
    {
        var live = Live.Value;
        if (component.IsLive)
        {
            component.Slot = live.Count;
            live.Add(component);
        }
        else
        {
            // The gap is closed between frames, so that a running loop keeps its place.
            live[component.Slot] = null;
        }

        Invalidate();
    }

    internal static void RunFrame()
    {
        CloseGaps();
        Broadcast(static component => component.RunFrame());
    }

    internal static void RunLateFrame() => Broadcast(static component => component.OnLateFrame());

    /// <summary>Calls every live component once, those that come alive meanwhile included.</summary>
    internal static void Broadcast(Action<Component> call)
    {
        var (live, broadcast) = (Live.Value, ++Broadcasts.Value);
        for (var i = 0; i < live.Count; i++)
        {
            // One that was hidden and shown again after its turn stands at the end of the list now.
            if (live[i] is { } component && component.LastBroadcast != broadcast)
            {
                component.LastBroadcast = broadcast;
                Log.Guard(component, call);
            }
        }
    }

    private static void Arrange(Node node)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].IsLive)
            {
                Arrange(node.Children[i]);
            }
        }

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is IArranger arranger and Component { IsLive: true })
            {
                Log.Guard(arranger, static each => each.Arrange());
            }
        }
    }

    private static void CloseGaps()
    {
        var live = Live.Value;
        if (live.RemoveAll(component => component is null) > 0)
        {
            for (var i = 0; i < live.Count; i++)
            {
                live[i]!.Slot = i;
            }
        }
    }
}
