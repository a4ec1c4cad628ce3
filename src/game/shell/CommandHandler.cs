using System.Globalization;
using QZ.Engine;
using QZ.Engine.Json;
using QZ.Foundation;
using QZ.Platform;
using QZ.Platform.Server;
using QZ.Shell.Startup;

namespace QZ.Shell;

/// <summary>The game's handler of the command server's replies. It installs itself when it is first used.</summary>
public sealed class CommandHandler : CommandDelegate
{
    private static readonly Global<CommandHandler> Shared = new(() => new CommandHandler());

    private CommandHandler() => InitData();

    public static CommandHandler Instance => Shared.Value;

    /// <summary>The error value of data that is no JSON object, or whose error value is no integer.</summary>
    public const int UnreadableData = -1;

    /// <summary>
    /// The error value of a reply's data; 0 when it has none. Replies that report one never reach the handler, but data
    /// that cannot be read is told apart as <see cref="UnreadableData"/>.
    /// </summary>
    public static int CheckErrorCode(string? data)
    {
        if (string.IsNullOrEmpty(data))
        {
            return 0;
        }

        if (WireText.ReadObject(data) is not { } reply)
        {
            return UnreadableData;
        }

        if (reply[QZConstant.NetKey.Error] is not { } error)
        {
            return 0;
        }

        return int.TryParse($"{error}", NumberStyles.Integer, CultureInfo.InvariantCulture, out var code) ? code : UnreadableData;
    }

    public static void RestarTimer() => CommandService.Instance.InitData();

    public override void ExecuteCommand(NetData nd, string data)
    {
        if (CheckErrorCode(data) is not 0 and var code)
        {
            Log.Warning($"The reply to '{nd.Command}' holds the error value {code}.");
        }

        if (nd.RequestConnectType == ERequestConnectType.RCT_WSocket)
        {
            return;
        }

        nd.ResponseData = data;
        if (nd.Command == Constant.NetKey.Hotfix && !string.IsNullOrEmpty(data))
        {
            // Data that is no build information stays a text, which fails the attempt at once and not at its time-out.
            nd.ResponseData = StartupJson.TryRead(FieldSerializer.FromJson<BuildInfo>, data) ?? nd.ResponseData;
        }
    }

    public override void AddCommand(NetData nd) => CommandService.Instance.AddCommand(nd);

    /// <summary>Sends a command over the socket, and expects no answer.</summary>
    public void AddCommand(string command, object? data) =>
        AddCommand(new NetData(command, data) { RequestConnectType = ERequestConnectType.RCT_WSocket });

    /// <summary>Sends a command without data to the server of the start-up road. Without such a server it fails at once.</summary>
    public void AskCommonServer(string command, Action<CallBackStatus, object?> callBack)
    {
        if (GameEntry.QZConfig.CommonUrl is { Length: > 0 } url)
        {
            AddCommand(new NetData(command, null, callBack) { UrlStr = url });
        }
        else
        {
            Log.Error($"The configuration names no server for the command '{command}'.");
            callBack(CallBackStatus.CALL_FALIED, null);
        }
    }

    public void TestProperties() => AskCommonServer(Constant.NetKey.Properties, (_, _) => { });

    private void InitData() => Delegate = this;
}
