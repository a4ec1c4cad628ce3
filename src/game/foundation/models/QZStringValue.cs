using QZ.Engine.Json;

namespace QZ.Foundation;

/// <summary>A reply value that is one text.</summary>
public class QZStringValue(string value) : QZValue
{
    [Serialized]
    private string mValue = value;

    [NotStored]
    public string Value => mValue;
}
