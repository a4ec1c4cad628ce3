using QZ.Framework.Events;
using QZ.Framework.Pools;

namespace QZ.Shell.Startup;

/// <summary>A pooled event that announces one stage of a longer road.</summary>
public abstract class StageEvent<TSelf, TStage> : TypedEvent<TSelf>, IReusable
    where TSelf : StageEvent<TSelf, TStage>, new()
    where TStage : struct, Enum
{
    public static int EventId => ClassId;

    public TStage EventType { get; private set; }

    public object? UserData { get; private set; }

    public static TSelf Create(TStage eventType, object? userData = null)
    {
        var e = ReferencePool.Take<TSelf>();
        (e.EventType, e.UserData) = (eventType, userData);
        return e;
    }

    /// <summary>Queues the stage on the event service.</summary>
    public static void Announce(object? sender, TStage eventType, object? userData = null) =>
        GameEntryBase.Event.Push(sender, Create(eventType, userData));

    /// <summary>Nothing to do, since <see cref="Create"/> overwrites every field.</summary>
    public void Clear()
    {
    }
}

/// <summary>The start-up road has reached a stage; the <see cref="LoadingLayer"/> listens.</summary>
public sealed class UpdateResourceEventArgs : StageEvent<UpdateResourceEventArgs, UpdateResourceEventType>;

/// <summary>Signing in has reached a stage.</summary>
public sealed class LoginEventArgs : StageEvent<LoginEventArgs, LoginEventType>;
