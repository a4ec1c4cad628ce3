using System.Numerics;
using QZ.Engine.Drawing;

namespace QZ.UI.Models;

public static class VQCameraUtils
{
    public static bool IsInView(Vector3 worldPos) => IsInView(worldPos, Camera.Main);

    /// <summary>Whether the point lies in front of the camera and within its view, the edges included.</summary>
    public static bool IsInView(Vector3 worldPos, Camera camera)
    {
        var way = worldPos - camera.Position;
        return camera.ToViewport(worldPos) is { X: >= 0 and <= 1, Y: >= 0 and <= 1 }
            && way.Length() > 1e-5f
            && Vector3.Dot(way, Camera.Forward) > 0;
    }
}
