using QZ.Engine.Json;

namespace QZ.Foundation;

/// <summary>A reply value that is one float.</summary>
public class QZFloatValue(float value) : QZValue
{
    [Serialized]
    private float mValue = value;

    [NotStored]
    public float Value => mValue;
}
