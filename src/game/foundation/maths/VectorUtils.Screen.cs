using System.Numerics;
using QZ.Engine.Drawing;
using QZ.Engine.Scene;

namespace QZ.Foundation;

// The world and the UI share one flat stage and one view of it. Screen points are pixels from the top-left corner.
public static partial class VectorUtils
{
    public static Vector2 WorldPointToScreenPoint(Vector2 worldPoint) => Vector2.Transform(worldPoint, Screen.Fit(Screen.Size));

    public static Vector3 ScreenPointToWorldPoint(Vector2 screenPoint, float planeZ) => new(Screen.ToWorld(screenPoint), planeZ);

    public static Vector2 UIPointToScreenPoint(Vector2 worldPoint) => WorldPointToScreenPoint(worldPoint);

    public static Vector2 ScreenPointToUIPoint(Vector2 screenPoint) => Screen.ToWorld(screenPoint);

    /// <summary>Zero when the node is scaled to nothing.</summary>
    public static Vector2 ScreenPointToUILocalPoint(Node parentRT, Vector2 screenPoint) =>
        parentRT.ToLocal(Screen.ToWorld(screenPoint));

    /// <summary>Whether the nodes' upright bounds overlap; touching edges do not.</summary>
    public static bool IsRectTransformOverlap(Node rect1, Node rect2) => rect1.WorldRect.Overlaps(rect2.WorldRect);
}
