using QZ.Engine.Json;

namespace QZ.Foundation;

/// <summary>Data for the command server, with a number that says what kind it is.</summary>
public class UploadData<T>(int type, T data)
{
    [Serialized]
    private int mType = type;

    [Serialized]
    private T mData = data;

    public int Type { get => mType; set => mType = value; }

    public T Data { get => mData; set => mData = value; }
}
