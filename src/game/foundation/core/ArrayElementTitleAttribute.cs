namespace QZ.Foundation;

/// <summary>Tells a property inspector which member gives each element of a list its title.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ArrayElementTitleAttribute(string ElementTitleVar) : Attribute
{
    public readonly string Varname = ElementTitleVar;
}
