/*
 * Gives network tests a game whose addresses lead to a loopback server that answers "ok" by
 * default. Derived tests use RequestOf to catch what an operation sends and Targets to list what
 * has arrived.
 */
using QZ.Platform.Server;
using QZ.Tests.Support;

namespace QZ.Tests.Game.Platform;

/// <summary>Tests of a game whose command server and probe pages are a server on loopback.</summary>
public abstract class WithServer : AtHome
{
    protected WithServer()
        : this(new LoopbackServer(_ => Reply.Text("ok")))
    {
    }

    /// <summary>
    /// The server has to exist before the base constructor runs, because its address goes into the
    /// game's configuration.
    /// </summary>
    private WithServer(LoopbackServer server)
        : base(new() { Config = ConfigFor(server.Url) })
    {
        Server = server;
        CheckNetService.Instance.mCheckUrls = [server.Url + "first", server.Url + "second"];
    }

    protected LoopbackServer Server { get; }

    protected string[] Targets => [.. Server.Requests.Select(request => request.Target)];

    public override void Dispose()
    {
        GC.SuppressFinalize(this);
        Server.Dispose();
        base.Dispose();
    }

    /// <summary>The one request that the operation leads to.</summary>
    protected WireRequest RequestOf(Action operation)
    {
        var before = Server.Requests.Count;
        operation();
        Game.WaitForNetwork(() => Server.Requests.Count > before);
        // With 3 requests noted before, this is the one at index 3, the first to arrive after the
        // operation began.
        return Server.Requests[before];
    }

    private static string ConfigFor(string url) =>
        $$$"""{"GameId":12,"NetConfigs":{"OnlineUrl":"{{{url}}}","TestUrl":"{{{url}}}test/"}}""";
}
