namespace QZ.Engine.Scene;

/// <summary>Lets a layout set a field, or a property without a public setter. Clones copy such members too.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class FromLayoutAttribute : Attribute;
