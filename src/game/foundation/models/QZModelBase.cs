using QZ.Engine.Json;
using QZ.Framework.Tables;

namespace QZ.Foundation;

/// <summary>The base of every table row, and of the JSON records that are exchanged with the native side.</summary>
public abstract class QZModelBase : TableRow
{
    protected int m_Id;

    [NotStored]
    public int ErrorCode { get; set; }

    /// <summary>Reads JSON by properties and fields.</summary>
    public static T Create<T>(string dataStr) => ObjectMapper.FromJson<T>(dataStr);

    /// <summary>Reads JSON by fields alone.</summary>
    public static T Deserialization<T>(string value) => ClassFactory.GetClassByName<T>(value);

    /// <summary>The record's fields as JSON.</summary>
    public string Serialization() => FieldSerializer.ToJson(this);

    /// <summary>The record's properties and fields as JSON.</summary>
    public string Serialization2() => ObjectMapper.ToJson(this);
}
