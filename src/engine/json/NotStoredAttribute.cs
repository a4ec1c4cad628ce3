namespace QZ.Engine.Json;

/// <summary>Keeps a public property or field out of its object's JSON.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotStoredAttribute : Attribute;
