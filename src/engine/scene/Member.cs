using System.Collections.Concurrent;
using System.Reflection;

namespace QZ.Engine.Scene;

/// <summary>
/// A value of a component that a layout can set and a clone copies: a public property, or one marked
/// <see cref="FromLayoutAttribute"/>.
/// </summary>
internal sealed record Member(string Name, Type Type, Func<object, object?> Read, Action<object, object?> Write)
{
    private const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Member[]> Known = new();

    /// <summary>Those of the class itself come before those that it inherits.</summary>
    public static Member[] AllOf(Type? type) =>
        type is null || type == typeof(object) ? [] : Known.GetOrAdd(type, static type => [.. DeclaredBy(type), .. AllOf(type.BaseType)]);

    private static IEnumerable<Member> DeclaredBy(Type type)
    {
        var properties = type.GetProperties(Own)
            .Where(property => property.CanRead && property.GetIndexParameters().Length == 0)
            .Where(property => property.SetMethod is { IsPublic: true } || IsMarked(property))
            .Select(property => new Member(property.Name, property.PropertyType, property.GetValue, property.SetValue));
        var fields = type.GetFields(Own)
            .Where(IsMarked)
            .Select(field => new Member(field.Name, field.FieldType, field.GetValue, field.SetValue));
        return properties.Concat(fields).Where(member => !member.Type.IsAssignableTo(typeof(Delegate)));
    }

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(FromLayoutAttribute));
}
