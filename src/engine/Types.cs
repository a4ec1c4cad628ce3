using System.Reflection;

namespace QZ.Engine;

/// <summary>Finds classes by the names that layouts, scenes and tables use for them.</summary>
public static class Types
{
    // Asking a type for its name decodes it afresh each time in a compiled program, so each name is read once, here.
    private static readonly HashSet<Assembly> Known = [];
    private static readonly Dictionary<string, List<Type>> ByName = [];
    private static readonly Dictionary<string, Type> ByFullName = [];

    static Types() => Register(typeof(Types).Assembly);

    /// <summary>Makes an assembly's classes findable. The engine's own always are. Any thread may call it.</summary>
    public static void Register(Assembly assembly)
    {
        lock (Known)
        {
            if (!Known.Add(assembly))
            {
                return;
            }

            foreach (var type in assembly.GetTypes())
            {
                if (!ByName.TryGetValue(type.Name, out var named))
                {
                    ByName[type.Name] = named = [];
                }

                named.Add(type);
                if (type.FullName is { } fullName)
                {
                    ByFullName.TryAdd(fullName, type);
                }
            }
        }
    }

    public static Type? FindByFullName(string fullName)
    {
        lock (Known)
        {
            return ByFullName.GetValueOrDefault(fullName);
        }
    }

    /// <summary>The class of that short name that is a <typeparamref name="T"/> and can be made.</summary>
    public static Type? Find<T>(string name) => Find(name, typeof(T));

    /// <summary>The class of that short name that is a <paramref name="kind"/> and can be made.</summary>
    public static Type? Find(string name, Type kind)
    {
        lock (Known)
        {
            return ByName.GetValueOrDefault(name)?.Find(type => !type.IsAbstract && type.IsAssignableTo(kind));
        }
    }
}
