using QZ.Engine.Json;

namespace QZ.Foundation;

/// <summary>A numbered condition of the command server, with its value.</summary>
public class QZCondition
{
    [Serialized]
    private int mId;

    [Serialized]
    private int mValue;

    public int Id { get => mId; private set => mId = value; }

    public int Value { get => mValue; private set => mValue = value; }
}
