using System.Globalization;
using System.Reflection;

namespace QZ.Engine.Scene;

/// <summary>A method that a layout names, such as "OnRating(2)". It is looked for on the calling node, then on its ancestors.</summary>
public sealed class Call
{
    private const BindingFlags AnyMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly string _method;
    private readonly string[] _arguments;
    private readonly string _source;

    internal Call(string text, string source)
    {
        var parts = text.TrimEnd(')').Split('(', 2);
        (_method, _arguments, _source) = (parts[0], parts is [_, var list] ? Markup.ToList(list) : [], source);
    }

    public void Invoke(Node from)
    {
        if (FindReceiver(from) is not var (receiver, method))
        {
            Log.Error(Unanswered(from));
            return;
        }

        method.Invoke(receiver, BindingFlags.DoNotWrapExceptions, binder: null, ArgumentsFor(method), culture: null);
    }

    /// <summary>Why a call from that node would fail: nothing answers it, or an argument does not fit. Null when it would run.</summary>
    public string? Mistake(Node from)
    {
        if (FindReceiver(from) is not var (_, method))
        {
            return Unanswered(from);
        }

        try
        {
            _ = ArgumentsFor(method);
            return null;
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            return $"{_source}: {_method}: {error.Message}";
        }
    }

    /// <summary>The nearest component, at or above the node, whose class has a method of that name and number of parameters.</summary>
    private (Component Receiver, MethodInfo Method)? FindReceiver(Node from)
    {
        for (var node = from; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (FindMethod(component.GetType()) is { } method)
                {
                    return (component, method);
                }
            }
        }

        return null;
    }

    private string Unanswered(Node from) =>
        $"{_source}: Nothing at or above '{from.Path}' has a method {_method} with {_arguments.Length} parameters.";

    private object[] ArgumentsFor(MethodInfo method) => [.. method.GetParameters().Zip(_arguments, ToArgument)];

    private static object ToArgument(ParameterInfo parameter, string text) => parameter.ParameterType.IsEnum
        ? Markup.ToEnum(parameter.ParameterType, text)
        : Convert.ChangeType(text, parameter.ParameterType, CultureInfo.InvariantCulture);

    // The engine's own components are passed over: their methods are not handlers, whatever they are called.
    private MethodInfo? FindMethod(Type? type) => type is null || type.Assembly == typeof(Call).Assembly
        ? null
        : Array.Find(type.GetMethods(AnyMethod), method => method.Name == _method && method.GetParameters().Length == _arguments.Length)
            ?? FindMethod(type.BaseType);
}
