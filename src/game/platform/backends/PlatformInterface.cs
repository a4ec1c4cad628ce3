using System.Diagnostics;
using QZ.Platform.Server;
using QZ.Shell;

namespace QZ.Platform.Backends;

/// <summary>
/// The back end of the platform facade. As it stands it simulates a native side: ads and the sign-in answer by themselves,
/// and whatever would leave the device goes nowhere.
/// </summary>
public partial class PlatformInterface
{
    public virtual string GetChannel() => GameEntry.QZConfig.ChannelName;

    public virtual void Login(int type) =>
        GameEntry.Platform.LoginData(new NetLoginData(GameEntry.QZConfig.DeviceUniqueIdentifier, "").Serialization());

    public virtual bool IsVisitor() => false;

    public virtual bool IsIphoneX() => false;

    public virtual int GetVersionCode() => 0;

    public virtual string GetIDFVAndUA() => "";

    public virtual string GetAlbumPath() => "";

    public virtual string CustomMethodByString(string eventName, string? param) => "";

    public virtual string CustomProjectMethodByString(string eventName, string? param) => "";

    public virtual void CustomMethod(string eventName, string? param)
    {
    }

    public virtual void CustomProjectMethod(string eventName, string? param)
    {
    }

    public virtual void OnEventCount(string eventName, string paramJson)
    {
    }

    public virtual void OnEventUserProperty(string eventName, string param)
    {
    }

    public virtual void OnUserProperty(string eventName, string param)
    {
    }

    public virtual void OnLoginOut()
    {
    }

    public virtual void HideLogo()
    {
    }

    public virtual void Vibrate(int time)
    {
    }

    public virtual void CheckVersion()
    {
    }

    public virtual void OnCheckHotfix()
    {
    }

    public virtual void ToShare(string title, string content, string url)
    {
    }

    public virtual void Rate(int star)
    {
    }

    public virtual void CopyToClipboard(string input)
    {
    }

    public virtual void DownloadApp(string url)
    {
    }

    public virtual void ExitGame()
    {
    }

    public virtual void ChangeOrientation(Orientation orientation)
    {
    }

    public virtual void StatOpenAppTime(string key, string netWork)
    {
    }

    public virtual void BuylyCatchException(string content)
    {
    }

    public virtual void RecordCustomException(string name, string reason, string stackTraceString)
    {
    }

    public virtual void RecordCustomException(string name, string reason, StackTrace stackTrace) =>
        RecordCustomException(name, reason, stackTrace.ToString());
}
