/*
 * Tests commands over real HTTP against a loopback server, from the bytes that are posted to the
 * record that a callback receives. Exchange sends one request and waits for its outcome, while
 * Server.Answer decides the reply and Server.Requests keeps what arrived; CommandWire packs and
 * unpacks the bodies. The later tests use the same server for the text requests of NetService, for
 * raw requests and for the JSON agent.
 */
using System.Text.Json.Nodes;
using QZ.Engine.Timing;
using QZ.Foundation;
using QZ.Platform;
using QZ.Platform.Server;
using QZ.Shell;
using QZ.Tests.Support;
using static QZ.Platform.CallBackStatus;

namespace QZ.Tests.Game.Platform;

public sealed class CommandWireTests : WithServer
{
    public CommandWireTests()
    {
        CommandDelegate.Delegate = new CommandDelegate();
        // An empty object counts as success, so tests that care just about the request need no
        // reply of their own.
        Server.Answer = request => CommandWire.Answer(request, "{}");
    }

    [Fact]
    public void A_command_is_posted_as_an_escaped_form_that_holds_the_compressed_envelope()
    {
        Exchange(new("hotter"));
        // The second request overrides both the game id and the address, which shows in its target
        // and in its envelope.
        Exchange(new("uploadData", new UploadScoreData(1, 2, 3)) { GameId = 7, UrlStr = Server.Url + "other/" });

        var request = Server.Requests[0];
        Assert.Equal(["/hotter.action", "/other/uploadData.action"], Targets);
        Assert.Equal(("POST", "libPlomgameZip"), (request.Method, request.Headers["lib-encoding"]));
        Assert.Equal("application/x-www-form-urlencoded", request.Headers["Content-Type"]);
        // The whole form is escaped, the equals sign after requestMsg included, with lower-case
        // hex digits.
        Assert.Matches("^requestMsg%3d([A-Za-z0-9]|%2b|%2f|%3d)+$", request.Text);
        Assert.Equal([0x19, 0x86, 0x02, 0x20], CommandWire.Packed(request)[4..8]);
        Assert.Equal(
            [Envelope("hotter", 1, "{}", 12), Envelope("uploadData", 2, """{"mScore":1,"mCrossId":2,"mType":3}""", 7)],
            Server.Requests.Select(CommandWire.Envelope));

        // Envelopes are compared as text, so the order of the fields matters as well as their
        // values. The index counts requests from 1.
        static string Envelope(string command, int index, string data, int gameId) =>
            $$"""{"mCommand":"{{command}}","mTimestamp":"{{index}}","mChannelId":"default","mData":{{data}},"mDeviceId":"headless","""
            + $"\"mPlayerId\":\"\",\"mAreaId\":\"0\",\"mVersion\":\"1.0.0\",\"mGameId\":{gameId}}}";
    }

    [Fact]
    public void Values_cannot_break_out_of_their_quotes_and_ordinary_ones_keep_their_bytes()
    {
        // Unescaped, this value would close its quotes and add a second mGameId.
        const string Sly = "x\",\"mGameId\":666,\"a\":\"\\\n";
        NetData.PlayerId = Sly;
        Exchange(new("advice") { ChannelId = "渠道 a+b/<c>" });

        var envelope = CommandWire.Envelope(Server.Requests[0]);
        Assert.Equal(Sly, (string?)JsonNode.Parse(envelope)!["mPlayerId"]);
        Assert.Contains("\"mChannelId\":\"渠道 a+b/<c>\"", envelope);

        // The command also stands in the user data, which gives the header, and in the reply that a failure is turned into.
        Server.Answer = _ => Reply.Status(500);
        Assert.Equal(CALL_FALIED, Exchange(new("say\"hi\"")).Status);
        Assert.Equal("libPlomgameZip", Server.Requests[1].Headers["lib-encoding"]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reply_is_read_into_the_record_of_its_command_with_or_without_its_root(bool hasRoot)
    {
        // The date exceeds 2,147,483,647, so it would not fit a 32-bit integer.
        const string Data = """{"mValue":[{"mContent":"你好","mDate":5000000000}]}""";
        Server.Answer = request => hasRoot ? CommandWire.Answer(request, Data) : CommandWire.Pack(CommandWire.Message(request, Data));

        var (status, result) = Exchange(new("findNotice"));

        Assert.Equal(CALL_SUCCESS, status);
        Assert.True(result is QZArray<NoticeData> { Value: [{ Content: "你好", Date: 5_000_000_000 }] });
    }

    /// <summary>
    /// A dead address, an error status and a broken body are failures that the network reports. In
    /// the other cases nothing usable arrives and no failure is reported, so the request fails when
    /// it expires.
    /// </summary>
    [Theory]
    [InlineData("down", true)]
    [InlineData("500", true)]
    [InlineData("cut off", true)]
    [InlineData("hangs", false)]
    [InlineData("empty", false)]
    [InlineData("garbage", false)]
    [InlineData("packed garbage", false)]
    public void A_server_that_lets_us_down_fails_the_request_once(string trouble, bool failsAtOnce)
    {
        Server.Answer = _ => trouble switch
        {
            "500" => Reply.Status(500),
            "cut off" => Reply.CutOff(new byte[100]),
            "empty" => Reply.Text(""),
            "garbage" => Reply.Text("<html>"),
            "packed garbage" => CommandWire.Pack("responseMsg"),
            _ => Reply.Hang,
        };
        var heard = new List<CallBackStatus>();
        var request = new NetData("hotter", callBackFc: (status, _) => heard.Add(status));
        // An empty address leaves the request on the default server.
        request.UrlStr = trouble == "down" ? LoopbackServer.DeadUrl() : "";

        CommandService.Instance.AddCommand(request);
        // Each case waits for the last sign it can give: the request's arrival, the log line about
        // an unreadable reply, or the callback. Without this the clock could be moved on too
        // early.
        Game.WaitForNetwork(() => trouble switch
        {
            "hangs" or "empty" => Server.Requests.Count > 0,
            "garbage" or "packed garbage" => Game.HasLogged("A reply of the command server"),
            _ => heard.Count > 0,
        });
        Assert.Equal(failsAtOnce, heard.Count > 0);
        // This passes the 30 seconds after which a request expires. Requests that failed at once
        // must not fail a second time.
        Game.Host.PassTime(31);
        Game.Step(5);

        Assert.Equal([CALL_FALIED], heard);
        Assert.Equal(-404, request.ErrorCode);
    }

    [Fact]
    public void Replies_still_come_after_a_game_was_left_and_after_a_restart()
    {
        Assert.Equal(CALL_SUCCESS, Exchange(new("hotter")).Status);
        // Cancelling the timers would silence the queue if its pass depended on one of them.
        Timer.CancelAll();
        Assert.Equal(CALL_SUCCESS, Exchange(new("hotter")).Status);
        Restart();
        Assert.Equal(CALL_SUCCESS, Exchange(new("hotter")).Status);
    }

    [Fact]
    public void A_text_request_posts_what_follows_its_hash_sign_to_the_chosen_server()
    {
        // The text after the hash sign becomes a POST body, and a text without one is sent as a
        // GET.
        NetService.Instance.SetServerUrl(Server.Url + "mine/");
        var post = RequestOf(() => NetService.Instance.HttpUrl("advice#hello"));
        // An empty address leads back to the default server, so the path loses its mine part.
        NetService.Instance.SetServerUrl("");
        var get = RequestOf(() => NetService.Instance.HttpUrl("advice"));
        // With the debug flag set the request goes to the test path, although a server is chosen
        // again below.
        GameEntry.QZConfig.IsDebugTestUrl = true;
        NetService.Instance.SetServerUrl(Server.Url + "mine/");
        RequestOf(() => NetService.Instance.HttpUrl("advice"));

        Assert.Equal(("POST", "hello", "GET"), (post.Method, post.Text, get.Method));
        Assert.Equal(["/mine/advice.action", "/advice.action", "/test/advice.action"], Targets);
    }

    [Fact]
    public void A_raw_request_hears_of_its_own_outcome()
    {
        Server.Answer = request => request.Target == "/here" ? Reply.Bytes([1, 2]) : Reply.Status(404);
        var heard = new List<string>();
        foreach (var page in (string[])["here", "gone"])
        {
            NetService.Instance.CustomRequest(new()
            {
                URL = Server.Url + page,
                OnSucceed = e => heard.Add($"{page}: {e.Response.Length} bytes"),
                OnFail = _ => heard.Add($"{page}: failed"),
            });
        }

        Game.WaitForNetwork(() => heard.Count == 2);
        // The two replies may come in either order, so they are sorted before the comparison.
        Assert.Equal(["gone: failed", "here: 2 bytes"], heard.Order());
    }

    [Theory]
    [InlineData("GET", "")]
    [InlineData("DELETE", "")]
    [InlineData("PUT", """{"a":"b c"}""")]
    [InlineData("POST", """{"a":"b c"}""")]
    public void The_JSON_agent_sends_the_method_and_the_token_that_the_user_data_names(string method, string body)
    {
        Server.Answer = _ => Reply.Text("ok");
        GameEntry.WebRequest.AgentTypeName = nameof(BriskoEngineWebRequestAgentHelper);
        var userData = $$"""{"requestType":"{{method}}","token":"t"}""";

        // The body is handed over for each method, but GET and DELETE must arrive without it.
        var request = RequestOf(() => GameEntry.WebRequest.Add(Server.Url, """{"a":"b c"}"""u8.ToArray(), userData));

        Assert.Equal((method, body), (request.Method, request.Text));
        Assert.Equal(("t", "application/json"), (request.Headers["token"], request.Headers["Content-Type"]));
    }

    [Fact]
    public void The_JSON_agent_does_not_send_a_command()
    {
        Game.ExpectError("Undefined requestType");
        GameEntry.WebRequest.AgentTypeName = nameof(BriskoEngineWebRequestAgentHelper);
        // The short timeout brings the failure well within the ten seconds that Exchange waits.
        GameEntry.WebRequest.Timeout = 0.2f;

        Assert.Equal(CALL_FALIED, Exchange(new("hotter")).Status);
        Assert.Empty(Server.Requests);
    }

    private (CallBackStatus Status, object? Result) Exchange(NetData request)
    {
        (CallBackStatus, object?)? outcome = null;
        // This replaces a callback that the request already had, so tests that need their own must
        // not use Exchange.
        request.CallBackFc = (status, result) => outcome = (status, result);
        CommandService.Instance.AddCommand(request);
        Game.WaitForNetwork(() => outcome is not null, seconds: 10);
        return outcome!.Value;
    }
}
