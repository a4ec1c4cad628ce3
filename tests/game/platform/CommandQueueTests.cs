/*
 * Tests the queue that pairs server replies with waiting requests. Add lists a request without
 * sending it, the test then plays the server by handing in reply texts, and Game.Step runs the
 * pass that works them off. Outcomes land in _heard, while the installed CommandDelegate decides
 * what becomes of the data. Further tests cover expiry, duplicates, the socket route and the text
 * of a request's body.
 */
using QZ.Engine.Timing;
using QZ.Foundation;
using QZ.Platform;
using QZ.Platform.Server;
using QZ.Shell;
using QZ.Shell.Startup;
using static QZ.Platform.CallBackStatus;

namespace QZ.Tests.Game.Platform;

public sealed class CommandQueueTests : AtHome
{
    private readonly List<(CallBackStatus Status, object? Result)> _heard = [];

    private static CommandService Queue => CommandService.Instance;

    [Theory]
    [InlineData("{}", 0)]
    [InlineData("""{"mError":0}""", 0)]
    [InlineData("""{"mError":5}""", 5)]
    [InlineData("""{"mError":"5"}""", 5)]
    public void A_reply_completes_its_request_once_with_the_error_it_names(string data, int error)
    {
        var handler = new Handler();
        // The recording handler has to be in place before the step, since the replies are handed
        // to it there.
        CommandDelegate.Delegate = handler;
        var request = Add("advice");

        Queue.AddExecuteCommand(ReplyTo(request, data));
        // Both copies wait for the same step; the first one completes the request, so the second
        // finds nothing to answer.
        Queue.AddExecuteCommand(ReplyTo(request, data));
        Game.Step();

        // A failure passes the request itself to the callback. Success passes null here, as the
        // recording handler stores no response.
        Assert.Equal([error == 0 ? (CALL_SUCCESS, null) : (CALL_FALIED, request)], _heard);
        Assert.Equal([error == 0 ? data : "error 5"], handler.Seen);
    }

    /// <summary>
    /// The replies fail at different depths: as JSON, in their shape, by a missing mData, by an
    /// index that belongs to no request, and in the data itself.
    /// </summary>
    [Theory]
    [InlineData("not JSON")]
    [InlineData("""{"responseMsg":[{"mCommand":"checkMail","mTimestamp":"1","mData":{}}]}""")]
    [InlineData("""{"responseMsg":{"mCommand":"checkMail","mTimestamp":"1"}}""")]
    [InlineData("""{"responseMsg":{"mCommand":"checkMail","mTimestamp":"9","mData":{}}}""")]
    [InlineData("""{"responseMsg":{"mCommand":"checkMail","mTimestamp":"1","mData":{"mError":"no"}}}""")]
    [InlineData("""{"responseMsg":{"mCommand":"checkMail","mTimestamp":"1","mData":{"mValue":[]}}}""")]
    public void A_reply_that_is_unreadable_or_nobodys_is_dropped_and_the_next_one_counts(string reply)
    {
        CommandDelegate.Delegate = new CommandDelegate();
        var request = Add("checkMail");

        Queue.AddExecuteCommand(reply);
        // The good reply is queued behind the bad one in the same pass, so a bad reply may neither
        // use up the request nor stop the pass.
        Queue.AddExecuteCommand(ReplyTo(request, """{"mValue":3}"""));
        Game.Step();

        Assert.True(_heard is [(CALL_SUCCESS, QZIntValue { Value: 3 })]);
    }

    /// <summary>
    /// Missing data and a missing mError both count as success, a number in quotes is read as a
    /// number, and whatever cannot be read gives UnreadableData instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("{}", 0)]
    [InlineData("""{"mError":"5"}""", 5)]
    [InlineData("""{"mError":-404}""", -404)]
    [InlineData("not json", CommandHandler.UnreadableData)]
    [InlineData("[1]", CommandHandler.UnreadableData)]
    [InlineData("""{"mError":"no"}""", CommandHandler.UnreadableData)]
    [InlineData("""{"mError":{}}""", CommandHandler.UnreadableData)]
    public void The_games_handler_tells_the_error_value_of_any_data(string data, int error) =>
        Assert.Equal(error, CommandHandler.CheckErrorCode(data));

    [Fact]
    public void The_games_handler_reads_build_information_and_keeps_unreadable_data_as_text()
    {
        var (good, bad) = (new NetData("hotter"), new NetData("hotter"));

        CommandHandler.Instance.ExecuteCommand(good, """{"mError":0}""");
        CommandHandler.Instance.ExecuteCommand(bad, "[1]");

        Assert.IsType<BuildInfo>(good.ResponseData);
        // The text itself is kept as the response, so the caller can still see what came.
        Assert.Equal("[1]", bad.ResponseData);
        Assert.True(Game.HasLogged("The reply to 'hotter' holds the error value -1."));
    }

    [Fact]
    public void Unanswered_requests_expire_one_a_pass_and_a_late_reply_finds_nothing()
    {
        // This request has not been sent, so it must not expire; it is the reason why the fourth
        // pass below finds nothing more.
        Add("kept", ERequestStatus.RS_NONE);
        NetData[] requests = [Add("a"), Add("b"), Add("c")];
        Game.Host.PassTime(29.9);
        Game.Step();
        Assert.Empty(_heard);

        Game.Host.PassTime(0.2);
        // The numbers are the failures heard after each step: one more for each of three passes,
        // then no change.
        Assert.All([1, 2, 3, 3], expired =>
        {
            Game.Step();
            Assert.Equal(expired, _heard.Count);
        });
        // The request has expired and left the list, so this reply must not add a fourth outcome.
        Queue.AddExecuteCommand(ReplyTo(requests[0], "{}"));
        Game.Step();

        Assert.Equal(requests.Select(request => (CALL_FALIED, (object?)request)), _heard);
    }

    [Fact]
    public void A_request_is_a_duplicate_for_five_seconds_and_a_second_time_request_always()
    {
        var (request, time) = (Add("hotter"), Add("time"));
        // True means that the request may go ahead. Another request for the same command passes,
        // while the one already listed is turned down until five seconds have gone by.
        Assert.True(Queue.CheckCommand(new NetData("hotter")));
        Assert.False(Queue.CheckCommand(request));

        Game.Host.PassTime(6);

        Assert.True(Queue.CheckCommand(request));
        Assert.False(Queue.CheckCommand(new NetData("time", asyn: false)));
        // The listed time request ends up with Asyn false, the value that the refused one asked
        // for.
        Assert.False(time.Asyn);
    }

    [Fact]
    public void The_pump_rests_while_the_games_time_does()
    {
        Add("time");
        // A time reply is matched by its command, as it carries no mTimestamp.
        Queue.AddExecuteCommand("""{"responseMsg":{"mCommand":"time","mData":{}}}""");
        // Five frames at scale 0 must leave the reply in the queue, and a single frame at scale 1
        // then delivers it.
        Clock.Scale = 0;
        Game.Step(5);
        Assert.Empty(_heard);

        Clock.Scale = 1;
        Game.Step();
        Assert.Equal([(CALL_SUCCESS, null)], _heard);
    }

    [Fact]
    public void A_socket_request_goes_to_the_socket_sender_and_a_held_back_one_nowhere()
    {
        var socket = new Socket();
        QZSocketInterface.Delegate = socket;
        var sent = new NetData("a") { RequestConnectType = ERequestConnectType.RCT_WSocket };

        Queue.AddCommand(sent);
        // The queue flag holds this request back, so the sender must not see it.
        Queue.AddCommand(new NetData("b", queue: true) { RequestConnectType = ERequestConnectType.RCT_WSocket });

        Assert.Equal([sent], socket.Sent);
    }

    [Fact]
    public void A_body_is_the_prepared_one_or_empty_when_held_back_or_the_bare_payload_for_a_foreign_address()
    {
        var prepared = new NetData("a") { SerializedStr = "ready", Time = 5 };

        // The prepared text is returned as it stands, and Time keeps its 5.
        Assert.Equal(("ready", 5), (prepared.Serialize(), prepared.Time));
        Assert.Equal("", new NetData("a", queue: true).Serialize());
        Assert.Equal("[1]", new NetData("a", "[1]", isToJson: false) { ThirdPartyUrl = true }.Serialize());
    }

    /// <summary>
    /// Values are inserted by three braces, so the double braces at the end of the JSON stay
    /// literal.
    /// </summary>
    private static string ReplyTo(NetData request, string data) =>
        $$$"""{"responseMsg":{"mCommand":"{{{request.Command}}}","mTimestamp":"{{{request.Index}}}","mData":{{{data}}}}}""";

    /// <summary>Lists a request that is not sent, so that the test can play the server.</summary>
    private NetData Add(string command, ERequestStatus status = ERequestStatus.RS_URL)
    {
        // With RS_URL the request counts as already under way, so the queue does not send it but
        // does let it expire.
        var request = new NetData(command, callBackFc: (outcome, result) => _heard.Add((outcome, result))) { RequestStatus = status };
        Queue.AddCommand(request);
        return request;
    }

    /// <summary>
    /// Neither override calls its base, so the data is noted but not parsed.
    /// </summary>
    private sealed class Handler : CommandDelegate
    {
        public List<string> Seen { get; } = [];

        public override void ExecuteCommand(NetData nd, string data) => Seen.Add(data);

        public override void ErrorCommand(NetData netData) => Seen.Add($"error {netData.ErrorCode}");
    }

    private sealed class Socket : QZSocketInterface
    {
        public List<NetData> Sent { get; } = [];

        public override void SendMsg(NetData netData) => Sent.Add(netData);
    }
}
