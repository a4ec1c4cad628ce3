using System.Threading;
using QZ.Engine;

namespace QZ.Foundation;

/// <summary>One object a process, made on first use, without the hooks of <see cref="QZInstance{T}"/>.</summary>
public class Singleton<T>
    where T : class
{
    private static readonly Global<T> instance = new(() => (T)Activator.CreateInstance(typeof(T), nonPublic: true)!);
    private static readonly Lock Gate = new();

    public static T Instance
    {
        get
        {
            lock (Gate)
            {
                return instance.Value;
            }
        }
    }
}
