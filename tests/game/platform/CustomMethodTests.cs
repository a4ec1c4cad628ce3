using System.Text.Json.Nodes;
using QZ.Platform.Games;

namespace QZ.Tests.Game.Platform;

public sealed class CustomMethodTests : OnAndroid
{
    private static GPLeaderboardService Leaderboards => GPLeaderboardService.Instance;

    private static GPSaveGameService Saves => GPSaveGameService.Instance;

    [Fact]
    public void Every_action_goes_out_under_its_name_with_its_parameters()
    {
        const string Page = "'type_int':'1','timeSpan':'t','collection':'c','maxResults_int':'25','forceReload_boolean':'True'";
        (Action Operation, string Sent)[] cases =
        [
            (() => Facade.GotoReview(5), "GotoReview 5"),
            (() => Facade.SubmitScore(1, 100, "unsent"), "SubmitScore {'type_int':'1','score_long':'100'}"),
            (() => Facade.LeaderboardsData(1), "LeaderboardScores {'type_int':'1'}"),
            (() => Leaderboards.LoadTopScores(1, "t", "c", 25, true, null), $"LoadTopScores {{{Page},{Name("LoadTopScores")}}}"),
            (() => Leaderboards.LoadPlayerCenteredScores(1, "t", "c", 25, true, null),
                $"LoadPlayerCenteredScores {{{Page},{Name("LoadPlayerCenteredScores")}}}"),
            (() => Leaderboards.LoadCurrentPlayerScore(1, "t", "c", null),
                $"LoadCurrentPlayerScore {{'type_int':'1','timeSpan':'t','collection':'c',{Name("LoadCurrentPlayerScore")}}}"),
            (() => Leaderboards.SubmitScoreByCallBack(1, 7, null),
                $"SubmitScore {{'type_int':'1','score_long':'7',{Name("SubmitScore")}}}"),
            (() => Leaderboards.GetLeaderboardPlayIcon("p", null),
                $"GetLeaderboardPlayIcon {{'playerId':'p',{Name("GetLeaderboardPlayIcon")}}}"),
            (() => Saves.WriteSnapshot("d", null), $"WriteSnapshot {{'saveData':'d',{Name("WriteSnapshot")}}}"),
            (() => Saves.ResolvedSnapshot(false, null),
                $"ResolvedSnapshot {{'isSaveConflict_boolean':'False',{Name("WriteSnapshot")}}}"),
            (() => Saves.LoadSnapshot("n"), "LoadSnapshot {'saveName':'n'}"),
            (Saves.LoadSnapshotByPlayerId, "LoadSnapshot {'saveName':''}"),
            (() => Facade.LogPerfStart("a"), "LogPerfStart a"),
            (() => Facade.LogPerfStop("a"), "LogPerfStop a"),
            (() => Facade.LocalNotification("a", "b", 9), "LocalNotification {'title':'a','content':'b','time_long':'9'}"),
            (Facade.PrivacyPolicy, "PrivacyPolicy privacy"),
            (() => Facade.GetPrivacyPolicyUrl(), "PrivacyPolicy privacy"),
            (() => Facade.GetDeviceLevel(), "GetDeviceLevel "),
            (() => Facade.JoinQQGroup("key"), "JoinQQGroup key"),
            (() => Facade.SetAdBlockingStatus(true), "AdBlocking true"),
            (() => Facade.ShowSplashStatus(true), "ShowSplashStatus True"),
            (Facade.CMPPolicyRequest, "CMPPolicy request"),
            (Facade.CMPPolicyReset, "CMPPolicy reset"),
            (() => Facade.CMPPolicyStatus(), "CMPPolicy consentStatus"),
        ];

        Assert.All(cases, each => Assert.Equal(each.Sent, SentBy(each.Operation)));

        string Name(string prefix) => $"'callBackName':'{prefix}_{Game.Host.Now.Ticks}'";
    }

    [Fact]
    public void An_answer_reaches_its_own_request_once_as_a_record()
    {
        var pages = new List<LeaderboardScores>();
        Leaderboards.LoadTopScores(1, "t", "c", 25, false, pages.Add);
        var answer = AnswerToLastRequest("""{"scores":[{"rank":3,"rawScore":5000000000}]}""");
        Game.Step();
        Leaderboards.LoadTopScores(2, "t", "c", 25, false, _ => Assert.Fail("It is not this one's."));

        Receive("PlatformCallBack", answer);
        Receive("PlatformCallBack", answer);

        var row = Assert.Single(Assert.Single(pages).scores);
        Assert.Equal((3, 5_000_000_000), (row.rank, row.rawScore));
    }

    [Fact]
    public void The_latest_picture_of_a_player_is_kept_and_an_empty_one_is_only_handed_on()
    {
        var picture = Convert.ToBase64String(Game.Picture(9, 16).ToPng());
        var heard = new List<string?>();
        foreach (var icon in (string[])["old", picture, ""])
        {
            Leaderboards.GetLeaderboardPlayIcon("p", data => heard.Add(data.playerIcon));
            Receive("PlatformCallBack", AnswerToLastRequest($$"""{"playerId":"p","playerIcon":"{{icon}}"}"""));
        }

        Assert.Equal(["old", picture, ""], heard);
        Assert.Equal(16, Leaderboards.Base64StringToTexture(1, 1, Leaderboards.GetPlayerIconData("p")!.playerIcon!).Height);
    }

    [Fact]
    public void Saved_games_are_kept_as_they_arrive_and_handed_to_whoever_listens()
    {
        SnapshotDataList? heard = null;
        Saves.OnGetMultipleSnapshotsCallBack = list => heard = list;

        Receive("OnGetSnapshot", """{"saveName":"one","isConflict":true}""");
        Receive("OnGetMultipleSnapshots", """{"snapshotDatas":[{"saveName":"two"}]}""");

        Assert.True(Saves.SnapshotData is { saveName: "one", isConflict: true });
        Assert.Equal("two", Assert.Single(heard!.snapshotDatas).saveName);
    }

    [Theory]
    [InlineData("TRUE", true)]
    [InlineData("false", false)]
    [InlineData("", false)]
    public void Joining_a_group_has_failed_unless_the_answer_says_otherwise(string answer, bool joined)
    {
        Java.Results["customMethodByString"] = answer;
        Assert.Equal(joined, Facade.JoinQQGroup("key"));
    }

    private string AnswerToLastRequest(string json)
    {
        var answer = JsonNode.Parse(json)!;
        answer["callBackName"] = (string?)JsonNode.Parse((string)Java.Arguments[1]!)!["callBackName"];
        return answer.ToJsonString();
    }
}
