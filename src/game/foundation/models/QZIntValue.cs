using QZ.Engine.Json;

namespace QZ.Foundation;

/// <summary>A reply value that is one integer.</summary>
public class QZIntValue(int value) : QZValue
{
    [Serialized]
    private int mValue = value;

    [NotStored]
    public int Value => mValue;
}
