using QZ.Engine.Timing;

namespace QZ.Framework.Procedures;

/// <summary>Runs the procedures, from the end of the scene's first frame on, when every component has started.</summary>
public sealed class ProcedureComponent : Service
{
    public string[] ProcedureTypeNames { get; set; } = [];

    /// <summary>The first procedure, written as in <see cref="ProcedureTypeNames"/>.</summary>
    public string EntranceTypeName { get; set; } = "";

    public ProcedureMachine? Machine { get; private set; }

    public Procedure? Current => Machine?.Current;

    internal override ServiceOrder Order => ServiceOrder.Procedures;

    internal override void Update() => Current?.OnUpdate(Machine!, Clock.Delta, Clock.RealDelta);

    private protected override void OnStop() => Machine?.Stop();

    protected override void OnFirstFrame() => Run(Start());

    private IEnumerable<Wait> Start()
    {
        yield return Wait.EndOfFrame;

        var entrance = Array.IndexOf(ProcedureTypeNames, EntranceTypeName);
        if (entrance < 0)
        {
            throw new FrameworkException($"The scene does not list the entrance procedure '{EntranceTypeName}'.");
        }

        List<Procedure> procedures = [.. ProcedureTypeNames.Select(Create<Procedure>)];
        Machine = new ProcedureMachine(procedures);
        Machine.ChangeTo(procedures[entrance].GetType());
    }
}
