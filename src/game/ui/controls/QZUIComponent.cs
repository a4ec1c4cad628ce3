using QZ.Engine.Scene;
using QZ.Foundation;

namespace QZ.UI.Controls;

public static class QZUIComponent
{
    /// <summary>The component of the child at a path, if it has one. A missing child is reported in the debug log.</summary>
    public static T? FindComponent<T>(Node transform, string path)
        where T : class
    {
        var child = transform.Find(path);
        if (child is null)
        {
            QZDebug.LogError(path);
        }

        return child?.TryGet<T>();
    }
}
