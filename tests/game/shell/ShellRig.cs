using QZ.Engine;
using QZ.Framework;
using QZ.Headless;
using QZ.Shell;
using QZ.Shell.Procedures;
using QZ.Tests.Support;

namespace QZ.Tests.Game.Shell;

/// <summary>The game on a package of its own, which the test may change before it starts the game.</summary>
public abstract class ShellRig : IDisposable
{
    private TestGame? _game;

    protected ShellRig() => Types.Register(typeof(ShellRig).Assembly);

    protected PackageCopy Package { get; } = new();

    protected TestGame Game => _game ?? throw new InvalidOperationException("The game has not been started.");

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        using (Package)
        {
            _game?.Dispose();
        }
    }

    /// <summary>Loads the first scene and runs no frame.</summary>
    protected void Launch(HeadlessOptions? options = null) =>
        _game = TestGame.Launch((options ?? new()) with { PackageFolder = Package.Folder });

    /// <summary>Runs the game up to the menu, reading the tables from their text form so that a test can add rows.</summary>
    protected void Start(string settings = "")
    {
        Launch(new() { Config = $$"""{ "LoadType": "Text", {{settings}} }""" });
        ReachMenu();
    }

    protected void ReachMenu()
    {
        Game.Step();
        Game.WaitUntil(() => GameEntry.Procedure.Current is ProcedureMenu);
        Game.Step(2);
    }

    protected void Restart()
    {
        GameEntry.Shutdown(ShutdownType.Restart);
        ReachMenu();
    }

    /// <param name="row">Its cells from the id on, with "|" for the tabs.</param>
    protected void AddRow(string table, string row)
    {
        var asset = AssetUtility.GetDataTableAsset(table, QZLoadType.Text);
        Package.Write(asset, $"{Package.Read(asset)}\t{row.Replace('|', '\t')}\n");
    }
}
