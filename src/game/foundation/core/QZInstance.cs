using System.Threading;
using QZ.Engine;

namespace QZ.Foundation;

/// <summary>
/// The base of every manager and service: one object a process, made on first use. It outlives a restart, so it must let go
/// of the old scene's tables and services in <see cref="DoDestroy"/>, or never keep them.
/// </summary>
public abstract class QZInstance<T> : QZInstanceInterface
    where T : QZInstance<T>
{
    private static readonly Global<T?> m_instance = new();
    private static readonly Lock Gate = new();

    protected QZInstance()
    {
    }

    public static T Instance
    {
        get
        {
            lock (Gate)
            {
                if (m_instance.Value is null)
                {
                    // Stored first, so that InitData may reach it through Instance.
                    m_instance.Value = (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
                    m_instance.Value.InitData();
                }

                return m_instance.Value;
            }
        }
    }

    public virtual void InitData()
    {
    }

    /// <summary>Drops loaded data. The same object stays in use, and <see cref="InitData"/> does not run again.</summary>
    public virtual void DoDestroy()
    {
    }
}
