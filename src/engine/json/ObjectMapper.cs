namespace QZ.Engine.Json;

/// <summary>
/// Turns objects into compact JSON and back. An object's members are its public properties, then its public and
/// <see cref="SerializedAttribute"/> fields, less those marked <see cref="NotStoredAttribute"/>.
/// </summary>
/// <remarks>
/// Unknown members are skipped and missing ones keep what the constructor gave them. A value read as <c>object</c> is a
/// tree of <c>Dictionary&lt;string, object?&gt;</c>, <c>List&lt;object?&gt;</c>, texts, numbers and booleans.
/// A text that does not fit the type fails with a <see cref="System.Text.Json.JsonException"/> that names the line.
/// </remarks>
public static class ObjectMapper
{
    public static string ToJson(object? value) => ValueWriter.Write(value, MemberRules.PropertiesAndFields);

    public static T FromJson<T>(string json) => (T)FromJson(typeof(T), json)!;

    public static object? FromJson(Type type, string json) => ValueReader.Read(json, type, MemberRules.PropertiesAndFields);
}
