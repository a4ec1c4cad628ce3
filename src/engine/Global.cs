namespace QZ.Engine;

/// <summary>How long a <see cref="Global{T}"/> or a timer lasts.</summary>
public enum Lifetime
{
    /// <summary>Until the scene is unloaded, which a restart does too.</summary>
    Scene,

    /// <summary>Until the application ends.</summary>
    Process,
}

/// <summary>
/// The home of every piece of mutable static state. The value is made on first use and dropped (and disposed)
/// when its lifetime ends, so a restart forgets the old scene and one test process can run many games.
/// </summary>
public sealed class Global<T>
{
    private readonly Func<T>? _create;
    private T _value = default!;
    private bool _exists;

    /// <param name="create">Makes the first value; without it the first value is the type's default.</param>
    public Global(Func<T>? create = null, Lifetime lifetime = Lifetime.Process)
    {
        _create = create;
        Globals.Register(lifetime, Reset);
    }

    public T Value
    {
        get
        {
            if (!_exists && _create is not null)
            {
                Value = _create();
            }

            return _value;
        }
        set => (_value, _exists) = (value, true);
    }

    public void Reset()
    {
        var old = _value;
        (_value, _exists) = (default!, false);
        (old as IDisposable)?.Dispose();
    }
}

internal static class Globals
{
    private static readonly List<(Lifetime Lifetime, Action Reset)> All = [];

    public static void Register(Lifetime lifetime, Action reset)
    {
        lock (All)
        {
            All.Add((lifetime, reset));
        }
    }

    /// <summary>Drops the globals of that lifetime and of every shorter one.</summary>
    public static void End(Lifetime lifetime)
    {
        lock (All)
        {
            foreach (var global in All.FindAll(global => global.Lifetime <= lifetime))
            {
                global.Reset();
            }
        }
    }
}
