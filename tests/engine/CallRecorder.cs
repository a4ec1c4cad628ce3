using QZ.Engine;
using QZ.Engine.Scene;

namespace QZ.Tests.Engine;

/// <summary>Stands in a test's layout and notes the calls that the layout makes.</summary>
public sealed class CallRecorder : Component
{
    public List<int> Calls { get; } = [];

    public static void Register() => Types.Register(typeof(CallRecorder).Assembly);

    private void Note(int number) => Calls.Add(number);
}
