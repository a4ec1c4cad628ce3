namespace QZ.Engine.Json;

/// <summary>
/// Like <see cref="ObjectMapper"/>, but only public and serialized fields take part, never properties. Unlike there, so do
/// the private serialized fields of base types.
/// </summary>
public static class FieldSerializer
{
    public static string ToJson(object? value) => ValueWriter.Write(value, MemberRules.FieldsOnly);

    public static T FromJson<T>(string json) => (T)FromJson(typeof(T), json)!;

    public static object? FromJson(Type type, string json) => ValueReader.Read(json, type, MemberRules.FieldsOnly);
}
