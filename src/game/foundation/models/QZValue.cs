using QZ.Engine.Json;

namespace QZ.Foundation;

/// <summary>The base of the values that the command server and the native side answer with.</summary>
public abstract class QZValue
{
    [Serialized]
    private int mError = 0;

    [NotStored]
    public int Error => mError;
}
