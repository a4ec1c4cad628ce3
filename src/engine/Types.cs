using System.Collections.Concurrent;
using System.Reflection;

namespace QZ.Engine;

/// <summary>Finds classes by the names that layouts, scenes and tables use for them.</summary>
public static class Types
{
    private static readonly ConcurrentDictionary<Assembly, Type[]> Known = new();

    static Types() => Register(typeof(Types).Assembly);

    /// <summary>Makes an assembly's classes findable. The engine's own always are.</summary>
    public static void Register(Assembly assembly) => Known.GetOrAdd(assembly, static source => source.GetTypes());

    public static Type? FindByFullName(string fullName) => Find(type => type.FullName == fullName);

    /// <summary>The class of that short name that is a <typeparamref name="T"/> and can be made.</summary>
    public static Type? Find<T>(string name) =>
        Find(type => type.Name == name && !type.IsAbstract && type.IsAssignableTo(typeof(T)));

    private static Type? Find(Func<Type, bool> matches) => Known.Values.SelectMany(types => types).FirstOrDefault(matches);
}
