namespace QZ.Framework.Data;

/// <summary>The conversion behind <see cref="JsonText"/>.</summary>
public interface IJsonHelper
{
    string ToJson(object? obj);

    T? ToObject<T>(string json);

    object? ToObject(Type objectType, string json);
}
