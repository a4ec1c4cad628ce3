using QZ.Framework.Procedures;

namespace QZ.Shell.Procedures;

/// <summary>The fork of the start-up road: a developer's run skips the version check.</summary>
public sealed class ProcedureSplash : ProcedureBase
{
    public override bool UseNativeDialog => true;

    protected override void OnUpdate(ProcedureMachine owner, float elapseSeconds, float realElapseSeconds)
    {
        if (GameEntry.Base.EditorResourceMode)
        {
            ChangeState<ProcedurePreload>(owner);
        }
        else
        {
            ChangeState<ProcedureCheckVersion>(owner);
        }
    }
}
