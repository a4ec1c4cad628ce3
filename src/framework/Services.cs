using QZ.Engine;
using QZ.Engine.Scene;

namespace QZ.Framework;

/// <summary>The services of the current scene. A restart begins with none.</summary>
public static class Services
{
    private static readonly Global<List<Service>> All = new(() => [], Lifetime.Scene);

    /// <summary>The scene's service of that class, or null.</summary>
    public static T? Find<T>()
        where T : Service
    {
        foreach (var service in All.Value)
        {
            if (service is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <exception cref="FrameworkException">The scene has no such service.</exception>
    public static T Get<T>()
        where T : Service => Find<T>() ?? throw new FrameworkException($"The scene has no {typeof(T).Name}.");

    /// <summary>
    /// Leaves the procedure, closes the screens, and saves the settings last. Runs by itself when the scene ends.
    /// </summary>
    public static void Stop()
    {
        var services = All.Value;
        while (services.FindLast(service => !service.IsStopped) is { } next)
        {
            next.Shutdown();
        }
    }

    internal static void Register(Service service)
    {
        var services = All.Value;
        if (services.Exists(known => known.GetType() == service.GetType()))
        {
            throw new FrameworkException($"The scene has more than one {service.GetType().Name}.");
        }

        services.Insert(services.FindLastIndex(known => known.Order <= service.Order) + 1, service);
        Stage.Root.GetOrAdd<Driver>();
    }

    private sealed class Driver : Component
    {
        protected override void OnFrame()
        {
            var services = All.Value;
            for (var i = 0; i < services.Count; i++)
            {
                if (!services[i].IsStopped)
                {
                    Log.Guard(services[i], static service => service.Update());
                }
            }
        }

        protected override void OnSceneEnding() => Stop();
    }
}
