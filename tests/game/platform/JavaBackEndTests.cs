/*
 * Checks the back end that turns facade operations into Java calls and Java messages into facade
 * operations. CallsOf runs an operation and gives the calls it made as text: class, method, JNI
 * signature, then the arguments in brackets. Receive works the other way and delivers a message to
 * the game. Java.Results sets what a Java method returns, so the tests can also follow values
 * coming back.
 */
using System.Text.Json.Nodes;
using QZ.Engine;
using QZ.Platform;
using QZ.Platform.Ads;
using QZ.Platform.Backends;
using QZ.Shell;

namespace QZ.Tests.Game.Platform;

public sealed class JavaBackEndTests : OnAndroid
{
    /// <summary>
    /// The class behind mAndroidObject; C below is the one behind mBaseAndroidObject. An operation
    /// sent to the wrong one of the two fails its case.
    /// </summary>
    private const string P = "com.qz.service.JniService";
    private const string C = "com.qz.jni.JniService";
    /// <summary>
    /// The JNI descriptor of a string. In (I{S})Z the method takes an int and a string and returns
    /// a boolean; V stands for void.
    /// </summary>
    private const string S = "Ljava/lang/String;";

    /// <summary>
    /// The cast holds only while the facade runs on the Java back end. It opens the operations that
    /// the tests call on the component directly.
    /// </summary>
    private static JniComponent BackEnd => (JniComponent)Facade.Platform;

    [Fact]
    public void Every_operation_calls_its_Java_method_with_the_right_signature_and_arguments()
    {
        // Each number differs, so two fields swapped on their way into the JSON would show.
        // CheckConfigAd sends zeros for position and size and keeps only the value, the counts and
        // the stage.
        var request = new AdParamStruct(AdsType.AT_NativeBanner, "spot")
        {
            mPosX = 1,
            mPosY = 2,
            mValue = 3,
            mHeight = 4,
            mWidth = 5,
            mGameCount = 6,
            mRoundCount = 7,
            mStage = 8,
        };
        (Action Operation, string Call)[] cases =
        [
            (Facade.HideLogo, $"{P}.hideLogo()V[]"),
            (() => Facade.Vibrate(50), $"{P}.vibrate(I)V[150]"),
            (() => Facade.IsIphoneX(), $"{C}.isIphoneX()Z[]"),
            (() => Facade.GetChannel(), $"{C}.getChannel(){S}[]"),
            (() => Facade.Login(null, 2), $"{P}.onLogin(I)V[2]"),
            (() => Facade.IsVisitor(), $"{P}.isVisitor()Z[]"),
            (Facade.OnLoginOut, $"{P}.OnLoginOut()V[]"),
            (() => Facade.CheckAd(AdsType.AT_RewardVideo, "a"), $"{C}.checkAd(I{S})Z[4, a]"),
            (() => BackEnd.ShowAd(AdsType.Cross_Card, "a", 5, 6), $"{C}.showAd(I{S}II)V[100, a, 5, 6]"),
            (() => Facade.CloseAd(2), $"{C}.closeAd(I)V[2]"),
            (() => Facade.ShowConfigAd(request, null), $"{C}.ShowConfigAd({S})V[{AdJson(1, 2, 3, 4, 5, 6, 7, 8)}]"),
            (() => Facade.CheckConfigAd(request), $"{C}.CheckConfigAd({S})Z[{AdJson(0, 0, 3, 0, 0, 6, 7, 8)}]"),
            (() => Facade.CloseConfigAd(request.mType, "spot"), $"{C}.CloseConfigAd({S})V[{AdJson(new int[8])}]"),
            (() => Facade.ShowAd(request.mType, "spot", null, 1, 2), $"{C}.ShowConfigAd({S})V[{AdJson(new int[8])}]"),
            (() => Facade.ToShare("a", "b", "c"), $"{P}.toShare({S}{S}{S})V[a, b, c]"),
            (() => Facade.SendEvent("a", "b"), $"{C}.onEventCount({S}{S})V[a, b]"),
            (() => Facade.OnEventUserProperty("a", "b"), $"{C}.onEventUserProperty({S}{S})V[a, b]"),
            (() => Facade.OnUserProperty("a", "b"), $"{C}.onUserProperty({S}{S})V[a, b]"),
            (() => Facade.Rate(4), $"{P}.rate(I)V[4]"),
            (() => Facade.CopyToClipboard("a"), $"{C}.customMethod({S}{S})V[copyTextToClipboard, a]"),
            (Facade.ExitGame, $"{C}.customMethod({S}{S})V[ExitGame, ]"),
            (Facade.ShowSavedGamesUI, $"{C}.customMethod({S}{S})V[ShowSavedGamesUI, null]"),
            (() => Facade.DownloadApp("a"), $"{P}.downloadApp({S})V[a]"),
            (() => Facade.GetVersionCode(), $"{P}.getVersionCode()I[]"),
            (() => Facade.CustomMethodByString("a", "b"), $"{C}.customMethodByString({S}{S}){S}[a, b]"),
            (BackEnd.OnCheckHotfix, $"{P}.OnCheckHotfix()V[]"),
            (() => BackEnd.CustomProjectMethod("own", "b"), $"{P}.own({S})V[b]"),
            (() => BackEnd.CustomProjectMethodByString("own", "b"), $"{P}.own({S}){S}[b]"),
            (() => BackEnd.GetAlbumPath(), $"{P}.getAlbumPath(){S}[]"),
            (() => BackEnd.BuylyCatchException("a"), $"{P}.buylyCatchException({S})V[a]"),
            (() => BackEnd.ChangeOrientation(Orientation.PORTRAIT), $"{P}.ChangeOrientation(I)V[2]"),
            (() => BackEnd.StatOpenAppTime("a", "b"), $"{P}.StatOpenAppTime({S}{S})V[a, b]"),
        ];

        // Comparing with a one-element list also fails an operation that makes a second call or
        // none. Arguments are as Java gets them: Vibrate(50) arrives as 150.
        Assert.All(cases, each => Assert.Equal([each.Call], CallsOf(each.Operation)));
        Assert.Equal($"new {P}()V[]", BackEnd.mAndroidObject);
        Assert.Equal($"new {C}()V[]", BackEnd.mBaseAndroidObject);
    }

    [Fact]
    public void The_native_services_start_once_and_their_messages_reach_the_facade_of_a_restarted_game()
    {
        Restart();
        Receive("IsOpenDebug", "1");

        // Java.Calls covers both the first start and the restart, so a second initSdk would appear
        // here.
        Assert.Equal([$"{P}.initSdk(I)V[0]"], Java.Calls.Where(call => call.Contains("initSdk")));
        Assert.True(GameEntry.Platform.IsDebug);
    }

    [Fact]
    public void A_message_waits_for_the_next_frame_and_reaches_only_the_listed_operations()
    {
        Java.Send("IsOpenDebug", "1");
        // Send only queues the message; the flag changes when a frame runs.
        Assert.False(Facade.IsDebug);

        // DownloadApp exists on the facade and would call Java, but as a message it must have no
        // effect. Receiving it also delivers the IsOpenDebug sent before.
        Assert.Empty(CallsOf(() => Receive("DownloadApp", "somewhere")));
        Assert.True(Facade.IsDebug);
    }

    [Fact]
    public void The_version_code_is_asked_for_until_it_is_known()
    {
        // Zero counts as not yet known, so Java is asked again. Once 12 has come back it is kept,
        // and the later 13 is never seen.
        Assert.Equal(0, Facade.GetVersionCode());
        Java.Results["getVersionCode"] = 12;
        Assert.Equal(12, Facade.GetVersionCode());
        Java.Results["getVersionCode"] = 13;
        Assert.Equal(12, Facade.GetVersionCode());
    }

    [Fact]
    public void A_crash_reaches_Java_as_an_exception_with_the_frames_of_the_game()
    {
        const string Stack = "at QZ.Board.Fill(Int32 cell) in src/Board.cs:12";
        var exception = $"new java.lang.Exception({S})V[Oops:no cell]";
        // The stack line is split into type, method, file name without its folder, and line
        // number.
        var frame = $"new java.lang.StackTraceElement({S}{S}{S}I)V[QZ.Board, Fill, Board.cs, 12]";

        // The order matters: the frames must be set on the exception before it is handed to
        // logException. The text in angle brackets is the object on which the method is called.
        Assert.Equal(
            [
                $"{C}.customMethod({S}{S})V[LogNormal, {Stack}]",
                $"<{exception}>.setStackTrace([Ljava/lang/StackTraceElement;)V[java.lang.StackTraceElement[{frame}]]",
                $"{C}.logException(Ljava/lang/Throwable;)V[{exception}]",
            ],
            CallsOf(() => Facade.RecordCustomException("Oops", "no cell", Stack)));
    }

    [Fact]
    public void With_debug_logging_on_an_error_is_reported_once()
    {
        Game.ExpectError("no cell");
        Facade.IsOpenDebug("1");

        Assert.Single(CallsOf(() => Log.Error("Oops: no cell")), call => call.Contains("logException"));
        // This report also writes the log line "Oops-no cell", and with debug logging on that line
        // must not cause a second logException.
        Assert.Single(CallsOf(() => Facade.RecordCustomException("Oops", "no cell", "")), call => call.Contains("logException"));
        Assert.True(Game.HasLogged("Oops-no cell"));
    }

    [Fact]
    public void Values_become_Java_objects_and_those_without_a_Java_form_are_dropped()
    {
        // The decimal under "f" has no Java form here and is left out without an error, so six
        // values give five puts; true becomes the Integer 1.
        var values = new Dictionary<string, object> { ["a"] = true, ["b"] = 2L, ["c"] = 3f, ["d"] = 4d, ["e"] = "x", ["f"] = 1m };
        // Cuts each call down to its arguments, starting at the semicolon that ends the return
        // type in the signature.
        var puts = CallsOf(() => BackEnd.ToJavaHashMap(values)).Select(call => call[call.IndexOf(";[", StringComparison.Ordinal)..]);
        Assert.Equal(
            [
                ";[a, new java.lang.Integer(I)V[1]]", ";[b, new java.lang.Long(J)V[2]]", ";[c, new java.lang.Float(F)V[3]]",
                ";[d, new java.lang.Double(D)V[4]]", $";[e, new java.lang.String({S})V[x]]",
            ],
            puts);
        Assert.Equal(["<new java.util.ArrayList()V[]>.add(Ljava/lang/Object;)Z[x]"], CallsOf(() => BackEnd.ToJavaList(["x"])));

        var json = BackEnd.AndroidJavaJsonObject(new JsonObject { ["a"] = 1 });
        Assert.Equal($$"""new org.json.JSONObject({{S}})V[{"a":1}]""", json);
        Java.Results["toString"] = """{"a":1}""";
        Assert.Equal(1, (int?)BackEnd.jsonObjectFromJava(json)?["a"]);
        // Valid JSON, but an array and not an object, so the result is null.
        Java.Results["toString"] = "[1]";
        Assert.Null(BackEnd.jsonObjectFromJava(json));
    }

    /// <summary>
    /// Builds the expected request for place "spot" and type 8. It needs eight numbers in the order
    /// x, y, value, height, width, game count, round count, stage; with fewer the indexing throws.
    /// </summary>
    private static string AdJson(params int[] n) =>
        $$"""{"mCpPlaceId":"spot","mType":8,"mPosX":{{n[0]}},"mPosY":{{n[1]}},"mValue":{{n[2]}},"mHeight":{{n[3]}},"mWidth":{{n[4]}},"""
        + $"\"mGameCount\":{n[5]},\"mRoundCount\":{n[6]},\"mStage\":{n[7]}}}";
}
