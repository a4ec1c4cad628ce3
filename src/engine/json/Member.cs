using System.Reflection;
using System.Text;

namespace QZ.Engine.Json;

/// <summary>A property or field that stands in an object's JSON.</summary>
internal sealed class Member(string name, Type type, Func<object, object?> get, Action<object, object?>? set)
{
    public string Name => name;

    public byte[] Utf8Name { get; } = Encoding.UTF8.GetBytes(name);

    public Type Type => type;

    public Func<object, object?> Get => get;

    /// <summary>Null for a property without a setter, which is written but not read back.</summary>
    public Action<object, object?>? Set => set;

    public static Member Of(PropertyInfo property) =>
        new(property.Name, property.PropertyType, property.GetValue, property.CanWrite ? property.SetValue : null);

    public static Member Of(FieldInfo field) => new(field.Name, field.FieldType, field.GetValue, field.SetValue);
}
