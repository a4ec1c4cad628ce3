/*
 * Checks web requests against a server on this machine that echoes method and body unless a test
 * replaces its Answer. The component has a single PlainAgent, so requests wait for one another and
 * their order can be tested. Tests add requests, let the rig run until enough events have come,
 * and match events to requests by serial id. PlainAgent turns a request into a GET, a form post or
 * a text post.
 */
using System.Text;
using QZ.Engine.Net;
using QZ.Framework;
using QZ.Framework.Web;
using QZ.Tests.Support;
using static QZ.Tests.Framework.ServiceRig;

namespace QZ.Tests.Framework.Web;

public sealed class WebRequestTests : IDisposable
{
    /// <summary>
    /// Field initializers run in the order written: the rig has to be there before the collectors
    /// below can subscribe to its events.
    /// </summary>
    private readonly ServiceRig _rig = new(() => [new WebRequestComponent { AgentTypeName = nameof(PlainAgent), AgentCount = 1 }]);
    private readonly LoopbackServer _server = new(request => Reply.Text($"{request.Method} {request.Text}"));
    private readonly List<WebRequestSucceeded> _successes = Collect<WebRequestSucceeded>();
    private readonly List<WebRequestFailed> _failures = Collect<WebRequestFailed>();

    private static WebRequestComponent Web => Services.Get<WebRequestComponent>();

    public void Dispose()
    {
        _server.Dispose();
        _rig.Dispose();
    }

    [Fact]
    public void Requests_go_out_by_priority_with_their_bodies_escaped()
    {
        var get = Web.Add(_server.Url, userData: "mine");
        var form = Web.AddForm(_server.Url, new Dictionary<string, string> { ["a b"] = "1&2", ["c"] = "é" });
        // Added last but sent first, because its priority is higher; the other two keep the order
        // in which they were added. The text post is escaped as a whole, so its "=" becomes %3d,
        // while in a form the "=" between key and value stays.
        var post = Web.Add(_server.Url, Encoding.UTF8.GetBytes("msg=a+b/c_~*"), priority: 1);

        _rig.App.WaitForNetwork(() => _successes.Count == 3);

        Assert.Equal(
            [(post, "POST msg%3da%2bb%2fc_~*"), (get, "GET "), (form, "POST a%20b=1%262&c=%c3%a9")],
            _successes.Select(e => (e.SerialId, Encoding.UTF8.GetString(e.Response))));
        Assert.Equal("mine", _successes[1].UserData);
        Assert.Equal("application/x-www-form-urlencoded", _server.Requests[0].Headers["Content-Type"]);
    }

    [Fact]
    public void Every_way_of_failing_ends_in_one_failure_event()
    {
        // Four of the seven addresses lead to this server; the others are a dead address, a text
        // that is no address, and a file address.
        _server.Answer = request => request.Target switch
        {
            "/refused" => Reply.Status(503),
            "/endless" => Reply.Endless(new byte[100_000]),
            "/announced" => Announced(HttpCall.DefaultMostBytes + 1),
            _ => Reply.CutOff(new byte[100]),
        };
        string[] addresses =
        [
            _server.Url + "refused", _server.Url + "cut", LoopbackServer.DeadUrl(), "no address", "file:///etc/hosts",
            _server.Url + "endless", _server.Url + "announced",
        ];

        var ids = addresses.Select(address => Web.Add(address)).ToList();
        _rig.App.WaitForNetwork(() => _failures.Count == ids.Count);

        // Sorted ids are compared, which shows one failure for each request without fixing the
        // order of them all. The checks below do rely on the first failure and the last two.
        Assert.Equal(ids.Order(), _failures.Select(e => e.SerialId).Order());
        Assert.Contains("503", _failures[0].Error);
        Assert.All(_failures.TakeLast(2), e => Assert.Equal("The answer is longer than 2097152 bytes.", e.Error));
        Assert.Empty(_successes);
    }

    [Fact]
    public void A_silent_server_runs_out_of_time_and_frees_the_agent_for_the_next_request()
    {
        _server.Answer = request => request.Target == "/silent" ? Reply.Hang : Reply.Text("next");
        Web.Add(_server.Url + "silent");
        var next = Web.Add(_server.Url);

        // One second before the limit nothing has failed yet. The second request is still waiting,
        // as the silent one holds the only agent.
        _rig.App.Wait(Web.Timeout - 1);
        Assert.Empty(_failures);
        _rig.App.WaitForNetwork(() => _successes.Count == 1);

        Assert.Equal("Timeout", Assert.Single(_failures).Error);
        Assert.Equal(next, _successes[0].SerialId);
    }

    /// <summary>Announces a length and sends nothing of it.</summary>
    private static Reply Announced(long length) => new(async context =>
    {
        context.Response.ContentLength = length;
        // The flush sends the headers without any body, so the client has just the announced
        // length to judge by. The handler then waits until the client drops the connection, which
        // cancels the delay.
        await context.Response.Body.FlushAsync();
        await Task.Delay(System.Threading.Timeout.Infinite, context.RequestAborted);
    });

    private sealed class PlainAgent : WebRequestAgent
    {
        public override void Request(string webRequestUri, WebRequestContext userData) =>
            Send(userData.Form is { } form ? HttpCall.PostForm(webRequestUri, form) : HttpCall.Get(webRequestUri));

        /// <summary>
        /// The bytes are decoded as UTF-8 and sent as text, so a body that is not valid UTF-8 would
        /// not arrive unchanged.
        /// </summary>
        public override void Request(string webRequestUri, byte[] postData, WebRequestContext userData) =>
            Send(HttpCall.PostText(webRequestUri, Encoding.UTF8.GetString(postData)));
    }
}
