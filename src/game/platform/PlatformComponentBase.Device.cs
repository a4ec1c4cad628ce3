using QZ.Engine;
using QZ.Engine.Hosting;
using QZ.Engine.Json;
using QZ.Foundation;
using QZ.Platform.Server;
using QZ.Shell;
using QZ.UI;

namespace QZ.Platform;

// Small native services, sign-in, crash reports and the simulated background.
public abstract partial class PlatformComponentBase
{
    private const string LoginKey = "Login";

    private (float Speed, float MusicVolume, float SoundVolume)? _beforeBackground;
    private bool _isReportingCrash;

    public bool IsGPLogin => Process.Value.IsGPLogin;

    public void HideLogo() => Platform.HideLogo();

    public void CheckVersion() => Platform.CheckVersion();

    public virtual void Vibrate(int time) => Platform.Vibrate(time);

    public bool IsIphoneX() => Platform.IsIphoneX();

    public bool IsIpad() => App.Host.Device.Model.Trim().StartsWith("ipa", StringComparison.OrdinalIgnoreCase);

    public string GetChannel() => Platform.GetChannel();

    public int GetVersionCode() => Platform.GetVersionCode();

    public string GetIDFVAndUA() => Platform.GetIDFVAndUA();

    public void ToShare(string title, string content, string url) => Platform.ToShare(title, content, url);

    public void Rate(int star) => Platform.Rate(star);

    public void DownloadApp(string url) => Platform.DownloadApp(url);

    public void CopyToClipboard(string input) => Platform.CopyToClipboard(input);

    public void ExitGame() => Platform.ExitGame();

    /// <param name="callBack">Gets the player, or null. It is dropped when an earlier one still waits.</param>
    public void Login(Action<NetLoginData?>? callBack, int type)
    {
        if (callBack is not null)
        {
            mCallBacks.TryAdd(LoginKey, player => callBack((NetLoginData?)player));
        }

        Platform.Login(type);
    }

    /// <summary>Native message: the player who signed in, or an empty text.</summary>
    public virtual void LoginData(string json)
    {
        Process.Value.IsGPLogin = !string.IsNullOrEmpty(json);
        var player = IsGPLogin ? FieldSerializer.FromJson<NetLoginData>(json) : null;
        player?.mState = CallBackStatus.CALL_SUCCESS;
        Answer(LoginKey, player);
    }

    public bool IsVisitor() => Platform.IsVisitor();

    public void OnLoginOut() => Platform.OnLoginOut();

    /// <summary>Signs in to the game center, on an iPhone only. The callback runs on success.</summary>
    public virtual void LocalUserAuthenticate(Action? callBack)
    {
        if (App.Host is not { Device.Kind: DeviceKind.IOS, Accounts: { } accounts })
        {
            return;
        }

        try
        {
            accounts.SignIn(account =>
            {
                if (account is null)
                {
                    QZDebug.LogD("game center Authentication failed");
                    return;
                }

                QZDebug.LogD("game center Authentication successful");
                QZDebug.Log($"Username: {account.Name}\nUser ID: {account.Id}\nIsUnderage: {account.IsUnderage}");
                callBack?.Invoke();
            });
        }
        catch (Exception)
        {
            QZDebug.LogD("game center Authentication error");
        }
    }

    /// <summary>Hands an error to the native crash recorder.</summary>
    public void RecordCustomException(string name, string reason, string stackTraceString)
    {
        // The report logs an error of its own, which the log hook brings back here.
        if (_isReportingCrash)
        {
            return;
        }

        _isReportingCrash = true;
        try
        {
            QZDebug.LogEST(stackTraceString, "{0}-{1}", name, reason);
            LogNormal(stackTraceString);
            Platform.RecordCustomException(name, reason, stackTraceString);
        }
        finally
        {
            _isReportingCrash = false;
        }
    }

    /// <summary>Native message: an error that the native side has recorded itself. Nothing is left to do.</summary>
    public void CatchException(string content)
    {
    }

    /// <inheritdoc cref="CatchException"/>
    public void BuylyCatchException(string content)
    {
    }

    /// <summary>Native message: "1" switches debug logging on, any other text off.</summary>
    public void IsOpenDebug(string flag) => Process.Value.IsDebug = flag == "1";

    /// <summary>Native message: "1" stops the game's time and silences it, any other text undoes that.</summary>
    public virtual void SimulateBackgroundAction(string flag)
    {
        QZDebug.LogD("SimulateBackgroundAction{0}", flag);

        // Set on the groups themselves: the player's stored volumes must survive a death in the background.
        var music = GameEntry.Sound.FindGroup(SoundExtension.MusicGroupName)!;
        var sound = GameEntry.Sound.FindGroup(SoundExtension.SoundGroupName)!;
        if (flag == "1")
        {
            _beforeBackground ??= (GameEntry.Base.GameSpeed, music.Volume, sound.Volume);
            (GameEntry.Base.GameSpeed, music.Volume, sound.Volume) = (0, 0, 0);
        }
        else if (_beforeBackground is { } before)
        {
            (GameEntry.Base.GameSpeed, music.Volume, sound.Volume) = before;
            _beforeBackground = null;
        }
    }
}
