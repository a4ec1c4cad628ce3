/*
 * Checks how the game decides whether the network is open, both from what the device says and from
 * the probe that fetches pages. The first tests drive the probe directly; the later ones go
 * through EnterForeground, which starts it only after SwitchProbeOn.
 */
using QZ.Engine.Hosting;
using QZ.Engine.Timing;
using QZ.Platform;
using QZ.Platform.Server;
using QZ.Shell;
using QZ.Tests.Support;

namespace QZ.Tests.Game.Platform;

public sealed class NetworkStateTests : WithServer
{
    private readonly List<bool> _answers = [];

    private static CheckNetService Probe => CheckNetService.Instance;

    [Theory]
    [InlineData(1, true, "/first /first")]
    [InlineData(4, true, "/first /first /first /second /second")]
    [InlineData(6, false, "/first /first /first /second /second /second")]
    public void The_probe_tries_each_page_three_times_and_begins_anew_with_the_first(int failures, bool isReachable, string pages)
    {
        // The count already includes the request being answered. With 4 failures, requests one to
        // four get 503 and the fifth, the second try of /second, succeeds.
        Server.Answer = _ => Server.Requests.Count <= failures ? Reply.Status(503) : Reply.Text("<html>");

        Probe.StartDoCheckNet(_answers.Add);
        Probe.StartDoCheckNet(_ => Assert.Fail("A probe is running."));
        Game.WaitForNetwork(() => _answers.Count > 0);

        Assert.Equal([isReachable], _answers);
        Assert.Equal(pages, string.Join(' ', Targets));
        // Whatever the last result, a new probe begins at /first, with a plain GET and no body.
        var next = RequestOf(() => Probe.StartDoCheckNet(null));
        Assert.True(next is { Method: "GET", Target: "/first", Body: [] } && !next.Headers.ContainsKey("lib-encoding"));
    }

    [Fact]
    public void A_stopped_probe_tries_on_but_answers_nobody()
    {
        Facade.IsOpenDebug("1");
        // One failure forces a retry after the stop; the logged success shows that the probe ran
        // to its end.
        Server.Answer = _ => Server.Requests.Count == 1 ? Reply.Status(503) : Reply.Text("<html>");

        Probe.StartDoCheckNet(_answers.Add);
        Probe.StopCheckNet();
        Game.WaitForNetwork(() => Game.HasLogged("检查网络链接成功!"));

        Assert.Empty(_answers);
    }

    [Theory]
    [InlineData(Reachability.None, EnumNetWorkState.No, false)]
    [InlineData(Reachability.Carrier, EnumNetWorkState.Mobile, true)]
    [InlineData(Reachability.LocalNetwork, EnumNetWorkState.Wifi, true)]
    public void As_shipped_the_device_is_believed_and_no_probe_starts(Reachability network, EnumNetWorkState state, bool isOpen)
    {
        Game.Host.Network = network;
        // Taken before the call, so that an equal count afterwards proves no probe or recheck was
        // scheduled.
        var timers = Timer.PendingCount;

        Facade.EnterForeground();

        Assert.Equal((state, isOpen, timers), (Facade.EnumNetWorkState, Facade.GetNetWorkIsOpen(), Timer.PendingCount));
    }

    [Fact]
    public void A_dead_network_is_checked_again_after_a_minute_even_when_a_game_was_left_and_restarted()
    {
        SwitchProbeOn();
        Server.Answer = _ => Reply.Status(503);
        Facade.EnterForeground();
        Game.WaitForNetwork(() => Facade.EnumNetWorkState == EnumNetWorkState.AloneAPPNotNet);

        // The server recovers before the restart, so a check made too early would open the network
        // and fail the assertion at 59 seconds.
        Server.Answer = _ => Reply.Text("<html>");
        Restart();
        Game.Wait(59);
        Assert.False(Facade.GetNetWorkIsOpen());
        Game.WaitForNetwork(Facade.GetNetWorkIsOpen);

        // Six refused requests, three for each page, and one that succeeds after the minute.
        Assert.Equal(7, Server.Requests.Count);
    }

    [Fact]
    public void After_ten_more_checks_the_network_is_given_up()
    {
        SwitchProbeOn();
        Facade.IsOpenDebug("1");
        Probe.mCheckUrls = ["no address"];
        GameEntry.WebRequest.Timeout = 0;
        // At this scale a minute between checks passes in a tenth of a second, so the 600 steps
        // can hold them all.
        Clock.Scale = 600;

        Facade.EnterForeground();
        Game.Step(600);

        // The first check and ten more; after that no further one starts.
        Assert.Equal(11, Game.Host.Logs.Count(entry => entry.Message.Contains("开始检查网络状态")));
        Assert.Equal(EnumNetWorkState.AloneAPPNotNet, Facade.EnumNetWorkState);
    }

    /// <summary>
    /// The probe is off by default, so this must come before EnterForeground.
    /// </summary>
    private static void SwitchProbeOn() => GameEntry.QZConfig.CustomDic["OpenCheckNet"].Bool = true;
}
