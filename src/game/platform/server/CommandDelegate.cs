using QZ.Engine;
using QZ.Foundation;
using NetKey = QZ.Foundation.QZConstant.NetKey;

namespace QZ.Platform.Server;

/// <summary>Turns the data of the command server's replies into records, before their callbacks run.</summary>
public class CommandDelegate
{
    private static readonly Global<CommandDelegate?> Installed = new();

    /// <summary>The handler through which every reply passes.</summary>
    public static CommandDelegate? Delegate
    {
        get => Installed.Value;
        set => Installed.Value = value;
    }

    public virtual void UpdateDataToServer(int mode, bool toServer)
    {
    }

    /// <param name="data">The JSON of a reply that reports no error.</param>
    public virtual void ExecuteCommand(NetData nd, string data)
    {
        Action<string>? read = nd.Command switch
        {
            NetKey.FindCondition => nd.DeSerialize<QZArray<QZCondition>>,
            NetKey.FindDictionaryApi => nd.DeSerialize<QZArray<QZDictionary>>,
            NetKey.Time => nd.DeSerialize<QZStringValue>,
            NetKey.FindNotice => nd.DeSerialize<QZArray<NoticeData>>,
            NetKey.FindMail => nd.DeSerialize<QZArray<QZMail>>,
            NetKey.CheckMail => nd.DeSerialize<QZIntValue>,
            _ => null,
        };
        read?.Invoke(data);
    }

    public virtual NetData? CreateNetData(string eventName, object? data) => null;

    public virtual void AddCommand(NetData nd) => CommandService.Instance.AddExecuteCommand(nd);

    /// <summary>A request has failed or expired, and its callback has been told.</summary>
    public virtual void ErrorCommand(NetData netData)
    {
    }
}
