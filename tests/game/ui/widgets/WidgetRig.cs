using System.Numerics;
using QZ.Engine;
using QZ.Engine.Scene;
using QZ.Headless;
using QZ.UI.Lists;

namespace QZ.Tests.Game.UI.Widgets;

/// <summary>An empty white stage for widgets that need none of the game's services.</summary>
public abstract class WidgetRig : IDisposable
{
    protected const string Materials = "Assets/GameMain/QZResources/UI/Material";

    protected static readonly Vector2 Middle = Stage.Size / 2;

    protected WidgetRig() => Types.Register(typeof(ScrollList).Assembly);

    protected TestApp App { get; } = new();

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        App.Dispose();
    }

    /// <summary>Shows a layout and lets it have its first frame.</summary>
    protected T Show<T>(string elements)
        where T : class
    {
        var root = App.Show(elements);
        App.Step();
        return root.All<T>()[0];
    }

    /// <summary>From the middle of the stage, until all has come to rest.</summary>
    protected void Drag(float x, float y = 0)
    {
        // The pointer's first 20 units decide that it is a drag, so no step is made shorter than that.
        App.Drag(Middle, Middle + new Vector2(x, y), frames: 4);
        App.Settle();
    }

    /// <summary>The colour at a distance from the middle of the stage.</summary>
    protected string PixelAt(int x, int y = 0) => App.Picture()[(int)Middle.X + x, (int)Middle.Y + y].ToString();
}
