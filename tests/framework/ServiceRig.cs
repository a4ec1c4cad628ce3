using System.Text;
using QZ.Engine;
using QZ.Engine.Scene;
using QZ.Framework;
using QZ.Framework.Events;
using QZ.Framework.Resources;
using QZ.Headless;

namespace QZ.Tests.Framework;

/// <summary>A running application with the event and resource services, those that the test adds, and an empty package.</summary>
internal sealed class ServiceRig : IDisposable
{
    private static readonly Global<List<string>> Notes = new(() => []);

    private readonly string _package = Directory.CreateTempSubdirectory("three-grids-package-").FullName;

    public ServiceRig(Func<Service[]>? services = null, HeadlessOptions? options = null)
    {
        Types.Register(typeof(ServiceRig).Assembly);
        App = new TestApp(LoadScene, (options ?? new()) with { PackageFolder = _package });
        Journal = Notes.Value;

        void LoadScene()
        {
            foreach (var service in (Service[])[.. services?.Invoke() ?? [], new EventComponent(), new ResourceComponent()])
            {
                new Node(service.GetType().Name, Stage.Root).Add(service);
            }
        }
    }

    public static EventComponent Bus => Services.Get<EventComponent>();

    public static ResourceComponent Assets => Services.Get<ResourceComponent>();

    public TestApp App { get; }

    /// <summary>What the test's own classes have noted.</summary>
    public List<string> Journal { get; }

    public static void Note(string entry) => Notes.Value.Add(entry);

    /// <summary>A list that collects every event of that class from now on.</summary>
    public static List<T> Collect<T>()
        where T : TypedEvent<T>
    {
        List<T> events = [];
        Bus.Subscribe<T>((_, e) => events.Add(e));
        return events;
    }

    public void Write(string assetName, string text) => Write(assetName, Encoding.UTF8.GetBytes(text));

    public void Write(string assetName, byte[] bytes) => File.WriteAllBytes(Path.Combine(_package, assetName), bytes);

    /// <summary>The notes since the last call, joined by commas.</summary>
    public string TakeNotes()
    {
        var notes = string.Join(", ", Journal);
        Journal.Clear();
        return notes;
    }

    public void Dispose()
    {
        Directory.Delete(_package, recursive: true);
        App.Dispose();
    }
}
