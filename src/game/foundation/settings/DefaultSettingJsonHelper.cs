using QZ.Framework.Data;

namespace QZ.Foundation;

/// <summary>
/// The settings file, with objects converted by the framework's JSON utility, so that their properties are kept too.
/// </summary>
public class DefaultSettingJsonHelper : DefaultSettingHelper
{
    protected override string ToJson(object? obj) => JsonText.ToJson(obj);

    protected override T? FromJson<T>(string json)
        where T : default => JsonText.ToObject<T>(json);

    protected override object? FromJson(Type objectType, string json) => JsonText.ToObject(objectType, json);
}
