/*
 * Plans one component from a markup element: the constructor settles the class and turns each
 * attribute into a function from node to value, so wrong names fail at load. Each build then calls
 * Make, attaches the result to a node, and calls GiveValues once the whole tree stands.
 */
using QZ.Engine.Animation;
using QZ.Engine.Scene;

namespace QZ.Engine.Layouts;

/// <summary>A component's class and the values that its element gives it.</summary>
internal sealed class ComponentPlan
{
    private readonly Markup _element;
    private readonly Type _type;
    private readonly List<(Member Member, Func<Node, object?> Value)> _values = [];

    public ComponentPlan(Markup element, Definitions definitions)
    {
        // <Component type="..."> lets a piece take the class as a parameter.
        var namesItsType = element.Tag == "Component";
        var typeName = namesItsType ? element.Require("type") : element.Tag;
        var isNode = element["name"] is not null;
        _element = element;
        _type = Types.Find<Component>(typeName) ?? throw element.Mistake($"There is no component or piece '{typeName}'.");

        var values = new Values(definitions, element.Source);
        // On a named element the placement attributes belong to NodePlan, so only the remainder
        // must match members of the class.
        var own = element.Attributes.Keys.Except(isNode ? NodePlan.Attributes : []).Except(namesItsType ? ["type"] : []);
        foreach (var name in own)
        {
            var member = MemberNamed(name);
            _values.Add((member, element.Read(name, text => values.Read(member.Type, text), null!)));
        }

        if (!isNode && element.Children.Count > 0)
        {
            // An unnamed element is no node, so its children can only be an Animator's clips; the
            // one array is shared between builds.
            var clips = _type == typeof(Animator)
                ? element.Children.Select(Clip.Read).ToArray()
                : throw element.Mistake($"<{element.Tag}> has children, so it needs a name.");
            _values.Add((MemberNamed(nameof(Animator.Clips)), _ => clips));
        }
    }

    public Component Make() => (Component)Activator.CreateInstance(_type)!;

    /// <summary>
    /// Needs the component attached already, because paths are looked up from its node; a
    /// KeyNotFoundException from a lookup is reported against the element.
    /// </summary>
    public void GiveValues(Component component)
    {
        foreach (var (member, value) in _values)
        {
            try
            {
                member.Write(component, value(component.Node));
            }
            catch (KeyNotFoundException missing)
            {
                throw _element.Mistake($"{member.Name}: {missing.Message}");
            }
        }
    }

    private Member MemberNamed(string name) =>
        Array.Find(Member.AllOf(_type), member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
        ?? throw _element.Mistake($"{_type.Name} has no '{name}' that a layout can set.");
}
