using System.Text.Json.Nodes;
using QZ.Engine.Hosting;
using QZ.Framework.Updates;
using QZ.Headless;
using QZ.Main;
using QZ.Shell;
using QZ.Shell.Procedures;
using QZ.Shell.Startup;
using QZ.Tests.Support;
using QZ.Tools.Pack;
using QZ.Tools.Tables;

namespace QZ.Tests.Flows.Updates;

public enum Peer
{
    Commands,
    Versions,
    Files,
}

/// <summary>A game in the updatable mode, its three servers on loopback, and the assets from which they are fed.</summary>
public abstract class UpdateRoad : IDisposable
{
    protected const int HintProp = 1001;

    protected static readonly string PropsTable = AssetUtility.GetDataTableAsset("PropsInfo", QZLoadType.Bytes);

    private readonly Dictionary<Peer, LoopbackServer> _servers;
    private TestGame? _game;

    protected UpdateRoad() => _servers = Enum.GetValues<Peer>().ToDictionary(peer => peer, peer => new LoopbackServer(Healthy(peer)));

    protected static int HintPrice => GameEntry.DataTable.GetDataTable<QZPropsInfo>()[HintProp]!.Price;

    /// <summary>The package that the game was installed with.</summary>
    protected PackageCopy Installed { get; } = new();

    /// <summary>What the next <see cref="Publish"/> packs; at first the same as the game has.</summary>
    protected PackageCopy Latest { get; } = new();

    protected string Site => Path.Combine(Latest.Folder, "site");

    protected string StorePage { get; set; } = "https://store.example/three-grids";

    /// <summary>The start-up stages so far. Each attempt at a network step announces its stage anew.</summary>
    protected List<UpdateResourceEventType> Stages { get; } = [];

    protected TestGame Game => _game ?? Launch();

    /// <summary>The names of the files that were asked for, without their folders.</summary>
    protected List<string> Downloads =>
        [.. Server(Peer.Files).Requests.Select(request => Path.GetFileNameWithoutExtension(request.Target))];

    protected bool IsAsking => Game.IsShowing("ConfirmForm");

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        foreach (var owned in (IDisposable?[])[.. _servers.Values, _game, Latest, Installed])
        {
            owned?.Dispose();
        }
    }

    protected LoopbackServer Server(Peer peer) => _servers[peer];

    protected TestGame Launch(Reachability network = Reachability.LocalNetwork, bool updatable = true)
    {
        var (mode, url) = (updatable ? "Updatable" : "Package", Server(Peer.Commands).Url);
        var config = $$"""{ "ResourceMode": "{{mode}}", "NetConfigs": { "CommonUrl": "{{url}}" } }""";
        _game = TestGame.Launch(new() { PackageFolder = Installed.Folder, Config = config, Network = network });
        GameEntry.Event.Subscribe<UpdateResourceEventArgs>((_, stage) => Stages.Add(stage.EventType));
        return _game;
    }

    protected void ChangeHintPrice(int price) =>
        Latest.Write(PropsTable, TableCompiler.Compile("PropsInfo.txt", $"\t{HintProp}\t\t{price}\tHint"));

    protected VersionList Publish(int version) =>
        new ResourcePacker(version, Server(Peer.Files).Url).Pack(Latest.Folder, Site);

    protected void EditVersionInfo(Action<JsonNode> edit)
    {
        var path = Path.Combine(Site, ResourcePacker.VersionInfoName);
        var info = JsonNode.Parse(File.ReadAllText(path))!;
        edit(info);
        File.WriteAllText(path, info.ToJsonString());
    }

    /// <summary>Closes the server's port, until <see cref="Mend"/>.</summary>
    protected void TakeDown(Peer peer) => Server(peer).Dispose();

    protected void Mend(Peer peer, bool wasDown = false)
    {
        if (wasDown)
        {
            _servers[peer] = new LoopbackServer(Healthy(peer), new Uri(Server(peer).Url).Port);
        }

        Server(peer).Answer = Healthy(peer);
    }

    protected void ReachMenu()
    {
        _ = Game;
        Game.WaitForNetwork(() => GameEntry.Procedure.Current is ProcedureMenu);
    }

    /// <summary>Waits for the dialog, and gives its message.</summary>
    protected string Question()
    {
        Game.WaitForNetwork(() => IsAsking);
        Game.Settle();
        return Game.TextOf("ConfirmForm/Center/Message");
    }

    private Func<WireRequest, Reply> Healthy(Peer peer) => request => peer == Peer.Commands
        ? CommandWire.Answer(request, new JsonObject
        {
            ["mInternalGameVersion"] = 7,
            ["mCheckVersionUrl"] = Server(Peer.Versions).Url + ResourcePacker.VersionInfoName,
            ["mStandaloneAppUrl"] = StorePage,
        }.ToJsonString())
        : Reply.FromFolder(Site, request);
}
