namespace QZ.Foundation;

/// <summary>Tells a property inspector to show a field without letting it be edited.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;
