using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace QZ.Engine.Json;

internal enum ShapeKind
{
    Scalar,
    List,
    Map,
    Object,

    /// <summary>Whatever the JSON holds.</summary>
    Any,
}

/// <summary>How the values of one type look as JSON.</summary>
internal sealed record Shape(Type Type, ShapeKind Kind)
{
    private readonly bool _hasConstructor = Kind != ShapeKind.Scalar
        && Type.GetConstructor(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance, []) is not null;

    public bool AllowsNull { get; init; } = !Type.IsValueType;

    public Type? Key { get; init; }

    public Type? Element { get; init; }

    public Member[] Members { get; init; } = [];

    /// <summary>A new value, by the parameterless constructor where there is one.</summary>
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor, typeof(List<>))]
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor, typeof(Dictionary<,>))]
    public object Create() =>
        _hasConstructor ? Activator.CreateInstance(Type, nonPublic: true)! : RuntimeHelpers.GetUninitializedObject(Type);
}
