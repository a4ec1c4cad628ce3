using QZ.Framework.Events;
using QZ.Framework.Procedures;

namespace QZ.Shell.Procedures;

/// <summary>The base of the game's procedures.</summary>
public abstract class ProcedureBase : Procedure
{
    private Action? _stopListening;

    /// <summary>Whether the procedure runs before the game's own screens can be opened.</summary>
    public abstract bool UseNativeDialog { get; }

    /// <summary>Subscribes to an event of the framework until the procedure is left.</summary>
    protected void Listen<T>(EventHandler<T> handler)
        where T : TypedEvent<T>
    {
        GameEntry.Event.Subscribe(handler);
        _stopListening += () => GameEntry.Event.Unsubscribe(handler);
    }

    /// <summary>The same for the news of loads, less those that somebody else asked for.</summary>
    protected void ListenToOwn<T>(Action<T> handler)
        where T : LoadEvent<T> =>
        Listen<T>((_, e) =>
        {
            if (e.UserData == this)
            {
                handler(e);
            }
        });

    protected override void OnLeave(ProcedureMachine owner, bool isShutdown)
    {
        _stopListening?.Invoke();
        _stopListening = null;
    }
}
