namespace QZ.Framework.Procedures;

/// <summary>One phase of the application's life. It is made once and keeps its fields between visits.</summary>
public abstract class Procedure
{
    /// <summary>Leaves the current procedure and enters <typeparamref name="T"/>, both inside this call.</summary>
    protected static void ChangeState<T>(ProcedureMachine owner)
        where T : Procedure => owner.ChangeTo(typeof(T));

    protected internal virtual void OnInit(ProcedureMachine owner)
    {
    }

    protected internal virtual void OnEnter(ProcedureMachine owner)
    {
    }

    protected internal virtual void OnUpdate(ProcedureMachine owner, float elapseSeconds, float realElapseSeconds)
    {
    }

    protected internal virtual void OnLeave(ProcedureMachine owner, bool isShutdown)
    {
    }

    protected internal virtual void OnDestroy(ProcedureMachine owner)
    {
    }
}
