using QZ.Engine.Scene;

namespace QZ.UI.Lists;

/// <summary>The script of one item of a <see cref="ScrollList"/>.</summary>
public abstract class UICell : Component
{
    /// <summary>The owner's to use; the list never sets it.</summary>
    public int Idx { get; set; }
}
