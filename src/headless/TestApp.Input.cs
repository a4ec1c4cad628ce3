using System.Numerics;
using QZ.Engine;
using QZ.Engine.Animation;
using QZ.Engine.Input;
using QZ.Engine.Scene;
using QZ.Engine.UI;

namespace QZ.Headless;

// Everything here goes through real hit-testing, as a player's pointer would.
public partial class TestApp
{
    /// <summary>The live nodes whose path ends like this one: "BtnGo", or "HomeForm/BottomNode/BtnTask".</summary>
    public List<Node> FindAll(string pathEnd) =>
        [.. Stage.Root.Subtree().Where(node => node.IsLive && pathEnd.EndsWith(node.Name) && $"/{node.Path}".EndsWith($"/{pathEnd}"))];

    /// <summary>The one live node whose path ends like this; of several, the one that is not covered.</summary>
    public Node Find(string pathEnd) => FindAll(pathEnd) switch
    {
        [] => throw new PlayException($"Nothing named '{pathEnd}' is showing."),
        [var only] => only,
        var several => several.FindAll(CanTap) is [var reachable]
            ? reachable
            : throw new PlayException($"'{pathEnd}' could be any of:\n{string.Join('\n', several)}"),
    };

    public bool IsShowing(string pathEnd) => FindAll(pathEnd).Count > 0;

    public string TextOf(string pathEnd) => Find(pathEnd).Get<Label>().Text;

    /// <summary>Whether a tap on the middle of the node would land on it.</summary>
    public bool CanTap(Node node) =>
        node.IsLive && Middle(node) is var middle && Stage.Bounds.Contains(middle) && HitTest.At(middle)?.IsWithin(node) == true;

    /// <summary>Every button that a player could tap now.</summary>
    public List<Node> Buttons() => [.. Stage.Root.Subtree().Where(node => node.TryGet<Button>() is { IsLive: true } && CanTap(node))];

    /// <summary>Taps the middle of a node that a player could reach, and lets the screen settle.</summary>
    public void Tap(Node node)
    {
        TapNow(node);
        Settle();
    }

    /// <summary>The same without waiting, as a quick player's next tap finds the screen still moving.</summary>
    public void TapNow(Node node)
    {
        if (!CanTap(node))
        {
            var reason = node.IsLive ? $"the tap lands on '{HitTest.At(Middle(node))?.Path ?? "nothing"}'" : "it is hidden";
            throw new PlayException($"Can not tap '{node.Path}': {reason}.");
        }

        TapAt(Middle(node));
    }

    public void Tap(string pathEnd) => Tap(Find(pathEnd));

    /// <summary>Presses in one frame and lets go in the next, whatever is there, and does not wait.</summary>
    public void TapAt(Vector2 point)
    {
        Pointer.Press(point);
        Step();
        Pointer.Release(point);
        Step();
    }

    /// <param name="fling">Lets go in mid-move; otherwise the pointer comes to rest first.</param>
    public void Drag(Vector2 from, Vector2 to, int frames = 12, bool fling = false)
    {
        Pointer.Press(from);
        for (var frame = 0; frame <= frames; frame++)
        {
            Pointer.Move(Vector2.Lerp(from, to, frame / (float)frames));
            Step();
        }

        Step(fling ? 0 : 12);
        Pointer.Release(to);
        Step();
    }

    public void Wheel(Vector2 point, float notches)
    {
        Pointer.Wheel(point, new Vector2(0, notches));
        Step();
    }

    public void Type(string text)
    {
        Keyboard.Type(text);
        Step();
    }

    /// <summary>Steps until the picture has stood still for a few frames, or for a second at most, since some things never rest.</summary>
    public void Settle()
    {
        for (int frames = 0, still = 0; still < 5 && frames < 60 && App.IsRunning; frames++)
        {
            var before = Stage.Version;
            Step();
            still = Stage.Version == before && !Tween.AnyWillEnd ? still + 1 : 0;
        }
    }

    /// <summary>Nodes in rows and columns have their place only once the stage is arranged.</summary>
    protected static Vector2 Middle(Node node)
    {
        Stage.Arrange();
        return node.WorldRect.Center;
    }
}
