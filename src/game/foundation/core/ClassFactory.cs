using QZ.Engine;
using QZ.Engine.Json;

namespace QZ.Foundation;

/// <summary>Makes objects from constructor arguments, from a type's name, or from JSON.</summary>
public static class ClassFactory
{
    public static T? GetClass<T>(params object?[] args)
        where T : class => Activator.CreateInstance(typeof(T), args) as T;

    /// <summary>Reads JSON by field names.</summary>
    public static T GetClassByName<T>(string data) => FieldSerializer.FromJson<T>(data);

    public static T GetClassByJsonMapper<T>(string data) => ObjectMapper.FromJson<T>(data);

    /// <param name="generic">The type's full name without the leading "QZ.".</param>
    public static object GetClassByName(string generic) => GetClassByName(generic, []);

    public static object GetClassByName(string generic, object?[] args)
    {
        Types.Register(typeof(ClassFactory).Assembly);
        var name = $"QZ.{generic}";
        var type = Types.FindByFullName(name) ?? throw new TypeLoadException($"There is no type '{name}'.");
        return Activator.CreateInstance(type, args)!;
    }
}
