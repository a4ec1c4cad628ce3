using QZ.Engine.Json;
using QZ.Framework.Data;

namespace QZ.Foundation;

/// <summary>Puts the object mapper behind the framework's JSON utility.</summary>
public class MapperJsonHelper : IJsonHelper
{
    public string ToJson(object? obj) => ObjectMapper.ToJson(obj);

    public T? ToObject<T>(string json) => ObjectMapper.FromJson<T>(json);

    public object? ToObject(Type objectType, string json) =>
        throw new NotSupportedException("ToObject(Type objectType, string json)");
}
