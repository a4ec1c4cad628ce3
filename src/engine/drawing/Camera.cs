using System.Numerics;
using QZ.Engine.Scene;

namespace QZ.Engine.Drawing;

/// <summary>
/// Looks straight at the stage, which lies at depth 0, and sees of it what its node's rectangle covers. Its picture is
/// fitted to a surface as the stage is to the window.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>How far in front of the stage it stands.</summary>
    private const float Distance = 1000;

    /// <summary>Sees the whole stage.</summary>
    public static Camera Main => Stage.Root.GetOrAdd<Camera>();

    /// <summary>Depth grows away from every camera.</summary>
    public static Vector3 Forward => Vector3.UnitZ;

    /// <summary>Whether the view widens with depth.</summary>
    public bool HasPerspective { get; set; }

    public Vector3 Position => new(Node.WorldRect.Center, -Distance);

    /// <summary>Where a point shows: (0, 0) is the view's bottom-left corner and (1, 1) its top-right one.</summary>
    public Vector2 ToViewport(Vector3 world)
    {
        var spread = HasPerspective ? (world.Z + Distance) / Distance : 1;
        return (Node.ToLocal(world.AsVector2()) - Node.Rect.Center) / Node.Size / spread + new Vector2(0.5f);
    }

    /// <summary>The pixel of the screen at which a point of the stage shows, counted from the bottom-left corner.</summary>
    public Vector2 ToScreen(Vector2 world)
    {
        var pixel = Vector2.Transform(world, View * Screen.Fit(Screen.Size));
        return pixel with { Y = Screen.Size.Y - pixel.Y };
    }

    /// <summary>Renders what it sees into a new texture.</summary>
    public Texture Render(int width, int height) => Renderer.Capture(width, height, View);

    /// <summary>Brings what it sees to the middle of the stage, as large as fits.</summary>
    private Matrix3x2 View
    {
        get
        {
            Matrix3x2.Invert(Node.WorldMatrix, out var toLocal);
            var zoom = Stage.Size / Node.Size;
            return toLocal
                * Matrix3x2.CreateTranslation(-Node.Rect.Center)
                * Matrix3x2.CreateScale(Math.Min(zoom.X, zoom.Y))
                * Matrix3x2.CreateTranslation(Stage.Size / 2);
        }
    }
}
