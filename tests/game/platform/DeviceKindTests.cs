/*
 * Starts a headless app for each case with its own device model, device kind or account source,
 * and asks GameEntry.Platform how it sees the device and its player. Each app is disposed when its
 * case ends, so no state passes between cases.
 */
using QZ.Engine.Hosting;
using QZ.Headless;
using QZ.Platform.Server;
using QZ.Shell;

namespace QZ.Tests.Game.Platform;

public sealed class DeviceKindTests
{
    [Theory]
    [InlineData(" iPad13,1", true)]
    [InlineData("iPhone14,2", false)]
    [InlineData("PC", false)]
    [InlineData("", false)]
    public void An_iPad_is_known_by_its_model_however_short_the_name(string model, bool isIpad)
    {
        // The empty model is shorter than any prefix and must give false rather than throw; the
        // first case has a leading space and still counts.
        using var app = new TestApp(GameApp.LoadFirstScene, new() { Device = new() { Model = model } });

        Assert.Equal(isIpad, GameEntry.Platform.IsIpad());
    }

    [Theory]
    [InlineData(DeviceKind.IOS, "Ann", true)]
    [InlineData(DeviceKind.IOS, null, false)]
    [InlineData(DeviceKind.IOS, "throws", false)]
    [InlineData(DeviceKind.Android, "Ann", false)]
    public void The_game_center_calls_back_only_for_a_player_on_an_iPhone(DeviceKind kind, string? player, bool callsBack)
    {
        using var app = new TestApp(GameApp.LoadFirstScene, new() { Device = new() { Kind = kind }, Accounts = new Accounts(player) });
        var called = false;

        GameEntry.Platform.LocalUserAuthenticate(() => called = true);

        Assert.Equal(callsBack, called);
    }

    [Fact]
    public void The_desktop_signs_in_as_its_device_and_joins_no_group()
    {
        using var app = new TestApp(GameApp.LoadFirstScene);
        NetLoginData? player = null;

        GameEntry.Platform.Login(answer => player = answer, 0);

        Assert.Equal("headless", player?.OpenId);
        Assert.False(GameEntry.Platform.JoinQQGroup("key"));
    }

    /// <summary>
    /// Answers with no account for null and with an account for a name. For "throws" the exception
    /// arises while the argument is built, so answer is never called and the caller has to catch
    /// it.
    /// </summary>
    private sealed class Accounts(string? player) : IPlayerAccounts
    {
        public void SignIn(Action<PlayerAccount?> answer) => answer(player switch
        {
            null => null,
            "throws" => throw new InvalidOperationException(),
            _ => new(player, "1", IsUnderage: false),
        });
    }
}
