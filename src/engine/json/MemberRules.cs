using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace QZ.Engine.Json;

/// <summary>Decides which members of a type stand in its JSON, and in what order. Each type is examined once.</summary>
internal sealed class MemberRules(bool takesProperties)
{
    public static readonly MemberRules PropertiesAndFields = new(takesProperties: true);
    public static readonly MemberRules FieldsOnly = new(takesProperties: false);

    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.Instance;

    private readonly ConcurrentDictionary<Type, Shape> _shapes = new();

    public Shape ShapeOf(Type type) => _shapes.GetOrAdd(type, static (type, rules) => rules.Examine(type), this);

    private static bool IsOfBaseLibrary(Type type) => type.Assembly == typeof(object).Assembly;

    /// <summary>The type and its bases, nearest first, as far as they are not the base library's.</summary>
    private static IEnumerable<Type> Lineage(Type type)
    {
        for (var owner = type; owner is not null && !IsOfBaseLibrary(owner); owner = owner.BaseType)
        {
            yield return owner;
        }
    }

    private static IEnumerable<PropertyInfo> Properties(Type type) => Lineage(type)
        .SelectMany(owner => owner.GetProperties(Declared | BindingFlags.Static))
        .Where(property => property.GetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0)
        .DistinctBy(property => property.Name)
        .Where(IsStored);

    private static bool IsStored(MemberInfo member) => !Attribute.IsDefined(member, typeof(NotStoredAttribute));

    /// <summary>The type arguments of the nearest base that is a list or a dictionary of the base library.</summary>
    private static Type[] ElementTypes(Type type) => IsOfBaseLibrary(type) || type.BaseType == typeof(object)
        ? type.GetGenericArguments()
        : ElementTypes(type.BaseType!);

    private IEnumerable<FieldInfo> Fields(Type type) => Lineage(type)
        .SelectMany(owner => owner.GetFields(Declared | BindingFlags.NonPublic))
        .Where(field => field.IsPublic || field.IsDefined(typeof(SerializedAttribute)))
        .Where(field => !takesProperties || !field.IsPrivate || field.DeclaringType == type)
        .Where(IsStored);

    private Shape Examine(Type type)
    {
        if (Nullable.GetUnderlyingType(type) is { } inner)
        {
            return Examine(inner) with { AllowsNull = true };
        }

        if (type.IsEnum || Type.GetTypeCode(type) is (>= TypeCode.Boolean and <= TypeCode.Decimal) or TypeCode.String)
        {
            return new(type, ShapeKind.Scalar);
        }

        if (type == typeof(object))
        {
            return new(type, ShapeKind.Any);
        }

        if (type.IsArray)
        {
            return new(type, ShapeKind.List) { Element = type.GetElementType() };
        }

        // A collection that keeps its content in fields of its own is stored by them when only fields count.
        Member[] fields = [.. Fields(type).Select(Member.Of)];
        if (takesProperties || fields.Length == 0)
        {
            if (type.IsAssignableTo(typeof(IDictionary)) && ElementTypes(type) is [var key, var value])
            {
                return new(type, ShapeKind.Map) { Key = key, Element = value };
            }

            if (type.IsAssignableTo(typeof(IList)) && ElementTypes(type) is [var element])
            {
                return new(type, ShapeKind.List) { Element = element };
            }
        }

        // Writing one of these as an empty object would lose its content without a word.
        if (type.Namespace?.StartsWith(nameof(System), StringComparison.Ordinal) == true)
        {
            throw new NotSupportedException($"{type} has no JSON form.");
        }

        return new(type, ShapeKind.Object) { Members = takesProperties ? [.. Properties(type).Select(Member.Of), .. fields] : fields };
    }
}
