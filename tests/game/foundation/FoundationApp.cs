/*
 * Builds the smallest application in which the foundation tests can run, and swaps the culture of
 * the thread for as long as it lives. The constructor hands LoadScene to the base class as the
 * scene to load, and disposing restores the earlier culture before the application is closed.
 */
using System.Globalization;
using QZ.Engine;
using QZ.Engine.Scene;
using QZ.Foundation;
using QZ.Framework;
using QZ.Framework.Events;
using QZ.Framework.Resources;
using QZ.Framework.Settings;
using QZ.Framework.Web;
using QZ.Headless;

namespace QZ.Tests.Game.Foundation;

/// <summary>An application with just the services that the foundation uses, on a device that writes decimal commas.</summary>
internal sealed class FoundationApp : TestApp, IDisposable
{
    /// <summary>
    /// Field initialisers run before any constructor body, so this holds the culture from before
    /// the change below.
    /// </summary>
    private readonly CultureInfo _outerCulture = CultureInfo.CurrentCulture;

    public FoundationApp(HeadlessOptions? options = null, string helper = nameof(DefaultSettingJsonHelper))
        : base(() => LoadScene(helper), options)
    {
        // The invariant culture is read-only, so a clone is changed. Code that formats 1.5 without
        // naming a culture now writes "1,5" and shows up in the tests.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (culture.NumberFormat.NumberDecimalSeparator, culture.NumberFormat.NumberGroupSeparator) = (",", ".");
        culture.DateTimeFormat.TimeSeparator = ".";
        CultureInfo.CurrentCulture = culture;
    }

    public static SettingComponent Settings => Services.Get<SettingComponent>();

    public string SettingsFile => Path.Combine(DataFolder, DefaultSettingHelper.SettingFileName);

    public string[] DamagedCopies => Directory.GetFiles(DataFolder, "*.damaged-*");

    /// <summary>
    /// The offset in the text decides the instant, so the same moment can be given in different
    /// zones.
    /// </summary>
    public static FoundationApp At(string time) =>
        new(new() { StartTime = DateTimeOffset.Parse(time, CultureInfo.InvariantCulture) });

    public void QuitAndStartAgain()
    {
        Quit();
        StartAgain();
    }

    void IDisposable.Dispose()
    {
        CultureInfo.CurrentCulture = _outerCulture;
        // The explicit interface method cannot be reached by its plain name, so this calls the
        // inherited Dispose and not itself.
        Dispose();
    }

    private static void LoadScene(string helper)
    {
        // The components name their helpers as text, so the assembly must be registered before
        // those names can be resolved.
        Types.Register(typeof(MapperJsonHelper).Assembly);
        Service[] services =
        [
            new BaseComponent { JsonHelperTypeName = nameof(MapperJsonHelper) },
            new SettingComponent { HelperTypeName = helper },
            new EventComponent(),
            new ResourceComponent(),
            new DownloadComponent(),
        ];
        foreach (var service in services)
        {
            new Node(service.GetType().Name, Stage.Root).Add(service);
        }
    }
}
