using QZ.Engine;
using QZ.Engine.Timing;

namespace QZ.Framework.Procedures;

/// <summary>The procedures, the one that is current, and the named values that they leave for each other.</summary>
public sealed class ProcedureMachine
{
    private readonly Dictionary<string, object> _data = [];
    private readonly List<Procedure> _procedures;

    internal ProcedureMachine(List<Procedure> procedures)
    {
        _procedures = procedures;
        procedures.ForEach(procedure => procedure.OnInit(this));
    }

    public Procedure? Current { get; private set; }

    public T Get<T>()
        where T : Procedure => _procedures.OfType<T>().Single();

    public bool HasData(string name) => _data.ContainsKey(name);

    /// <exception cref="KeyNotFoundException">Nothing was stored under that name.</exception>
    public T GetData<T>(string name) => (T)_data[name];

    public void SetData(string name, object value) => _data[name] = value;

    internal void ChangeTo(Type type)
    {
        var next = _procedures.Find(procedure => procedure.GetType() == type)
            ?? throw new FrameworkException($"The scene does not list the procedure '{type.Name}'.");
        Current?.OnLeave(this, isShutdown: false);
        Current = next;
        next.OnEnter(this);

        // A procedure moves on in its first update.
        Frames.Want();
    }

    internal void Stop()
    {
        Log.Guard(() => Current?.OnLeave(this, isShutdown: true));
        Current = null;
        _procedures.ForEach(procedure => procedure.OnDestroy(this));
    }
}
