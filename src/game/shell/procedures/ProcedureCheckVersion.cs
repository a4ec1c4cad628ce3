using QZ.Framework.Procedures;

namespace QZ.Shell.Procedures;

/// <summary>Has the resource service make the packaged resources ready.</summary>
public sealed class ProcedureCheckVersion : ProcedureBase
{
    public override bool UseNativeDialog => true;

    protected override void OnEnter(ProcedureMachine owner) => GameEntry.Resource.Initialize(() => ChangeState<ProcedurePreload>(owner));
}
