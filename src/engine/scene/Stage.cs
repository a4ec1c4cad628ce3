using System.Numerics;

namespace QZ.Engine.Scene;

/// <summary>The root of the scene: a canvas of 1080 × 1920 units with y up, counted from its bottom-left corner.</summary>
public static class Stage
{
    public static readonly Vector2 Size = new(1080, 1920);
    public static readonly Rect Bounds = new(Vector2.Zero, Size);

    private static readonly Global<Node> RootNode = new(Node.CreateRoot, Lifetime.Scene);
    private static readonly Global<List<Component?>> Live = new(() => [], Lifetime.Scene);
    private static readonly Global<long> Changes = new();

    public static Node Root => RootNode.Value;

    /// <summary>Grows whenever something that could be seen has changed.</summary>
    public static long Version => Changes.Value;

    public static void Invalidate() => Changes.Value++;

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

    /// <summary>Calls every live component, those that come alive meanwhile included.</summary>
    internal static void Broadcast(Action<Component> call)
    {
        var live = Live.Value;
        for (var i = 0; i < live.Count; i++)
        {
            if (live[i] is { } component)
            {
                Log.Guard(component, call);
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
