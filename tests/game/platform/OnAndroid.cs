namespace QZ.Tests.Game.Platform;

/// <summary>Tests of a game that has a Java side.</summary>
public abstract class OnAndroid() : AtHome(new() { Java = new RecordingBridge() })
{
    private protected RecordingBridge Java => (RecordingBridge)Game.Host.Java!;

    protected string[] CallsOf(Action operation)
    {
        var before = Java.Calls.Count;
        operation();
        return [.. Java.Calls.Skip(before)];
    }

    /// <summary>The arguments of the operation's one call, with single quotes for double ones.</summary>
    protected string SentBy(Action operation)
    {
        Assert.Single(CallsOf(operation));
        return string.Join(' ', Java.Arguments).Replace('"', '\'');
    }

    protected void Receive(string method, string text)
    {
        Java.Send(method, text);
        Game.Step();
    }
}
