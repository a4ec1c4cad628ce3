namespace QZ.Engine.Json;

/// <summary>Makes a field that is not public a member of its object's JSON.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializedAttribute : Attribute;
