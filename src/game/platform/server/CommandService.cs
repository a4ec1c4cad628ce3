using System.Globalization;
using System.Text.Json.Nodes;
using QZ.Engine;
using QZ.Engine.Timing;
using QZ.Foundation;
using QZ.Shell;
using NetKey = QZ.Foundation.QZConstant.NetKey;

namespace QZ.Platform.Server;

/// <summary>The command queue: it sends requests, matches replies with them, and expires those that get none.</summary>
public sealed class CommandService : QZInstance<CommandService>
{
    /// <summary>Milliseconds within which a request is not sent again.</summary>
    public const int Timeout = 5000;

    private const float PumpSeconds = 1 / 60f;

    private readonly Queue<string> mCommands = new();
    private readonly OrderedDictionary<string, NetData> mCommandList = [];

    // A pass a frame while replies wait, and one when the first pending request is due to expire; with nothing to do, none.
    // Passes run in game time, and rest while it does. They go on when a game is left or the scene restarts.
    private Timer? mPump;
    private Timer? mExpiry;

    public static string GetKey(NetData netData) => netData.Index == 0 || netData.Command == NetKey.Time
        ? netData.Command
        : FormattableString.Invariant($"{netData.Command}_{netData.Index}");

    public static bool CheckIsArray(string data) => WireText.ReadObject(data)?[NetKey.ResponseMsg] is JsonArray;

    public void AddCommand(NetData netData) => AddExecuteCommand(netData);

    /// <summary>Lists and sends a request. A duplicate is dropped without a word to its callback.</summary>
    public void AddExecuteCommand(NetData netData)
    {
        if (netData.Queue || !CheckCommand(netData) || netData.RequestStatus != ERequestStatus.RS_MYDATA)
        {
            return;
        }

        switch (netData.RequestConnectType)
        {
            case ERequestConnectType.RCT_WSocket:
                QZSocketInterface.Delegate?.SendMsg(netData);
                break;
            case ERequestConnectType.RCT_Http:
                NetService.Instance.HttpUrl(netData);
                break;
        }
    }

    /// <summary>Takes a reply text for the next pass of the pump.</summary>
    public void AddExecuteCommand(string? data)
    {
        if (!string.IsNullOrEmpty(data))
        {
            mCommands.Enqueue(data);
            PumpNext();
        }
    }

    /// <summary>Lists the request as pending, unless it is a duplicate. Socket requests pass without being listed.</summary>
    public bool CheckCommand(NetData netData)
    {
        if (netData.RequestConnectType == ERequestConnectType.RCT_WSocket)
        {
            return true;
        }

        var key = GetKey(netData);
        if (mCommandList.TryGetValue(key, out var listed) && QZTimeUtils.CurrentTimeMillis() - netData.Time <= Timeout)
        {
            listed.Asyn &= netData.Asyn;
            return false;
        }

        mCommandList[key] = netData;
        PumpWhenDue();
        return true;
    }

    public void RemoveCommand(NetData netData) => mCommandList.Remove(GetKey(netData));

    /// <summary>One pass of the pump.</summary>
    public void ExecuteCommand()
    {
        while (mCommands.TryDequeue(out var reply))
        {
            if (Match(reply) is { } request)
            {
                Complete(request);
            }
        }

        CommandCheckAll();
        PumpWhenDue();
    }

    /// <summary>Expires the first request that has waited too long; the next has its turn in the next pass.</summary>
    public void CommandCheckAll()
    {
        foreach (var (_, request) in mCommandList)
        {
            var age = QZTimeUtils.CurrentTimeMillis() - request.Time;
            if (Expires(request) && age > GameEntry.WebRequest.Timeout * 1000)
            {
                request.ErrorCode = NetData.NoReply;
                Complete(request);
                return;
            }
        }
    }

    /// <summary>The pending request that a reply answers, with its error code set and its data read; null when there is none.</summary>
    /// <exception cref="FormatException">The reply cannot be read.</exception>
    public NetData? GetNetDateFromList(string rootData)
    {
        var reply = WireText.ReadObject(rootData)?[NetKey.ResponseMsg] as JsonObject ?? throw Lacks(NetKey.ResponseMsg);
        var command = $"{reply[QZNetKey.Command]}";
        var index = $"{reply[QZNetKey.Timestamp]}";
        if (command == "" || !mCommandList.TryGetValue(index == "" ? command : $"{command}_{index}", out var request))
        {
            return null;
        }

        var data = reply[QZNetKey.Data] as JsonObject ?? throw Lacks(QZNetKey.Data);
        request.ErrorCode = data[NetKey.Error] is { } error ? int.Parse(error.ToString(), CultureInfo.InvariantCulture) : 0;
        if (request.ErrorCode != 0)
        {
            return request;
        }

        if (CommandDelegate.Delegate is null)
        {
            QZDebug.Log("CommandDelegate.Delegate is null");
        }

        CommandDelegate.Delegate?.ExecuteCommand(request, data.ToJsonString());
        return request;
    }

    private static FormatException Lacks(string member) => new($"It has no object '{member}'.");

    private static bool Expires(NetData request) => request.RequestStatus != ERequestStatus.RS_NONE;

    /// <summary>Schedules the next pass for the first reply that waits, or the first request that will expire.</summary>
    private void PumpWhenDue()
    {
        var oldest = mCommandList.Values.Where(Expires).Select(request => request.Time).DefaultIfEmpty(long.MaxValue).Min();
        var expiresIn = oldest == long.MaxValue
            ? float.PositiveInfinity
            : ((GameEntry.WebRequest.Timeout * 1000) - (QZTimeUtils.CurrentTimeMillis() - oldest) + 1) / 1000f;
        if (mCommands.Count > 0 || expiresIn <= PumpSeconds)
        {
            PumpNext();
        }
        else if (float.IsFinite(expiresIn) && !(mExpiry is { IsPending: true } && mExpiry.SecondsLeft <= expiresIn))
        {
            // Requests expire by the wall clock; the pass itself waits for game time to run.
            mExpiry?.Cancel();
            mExpiry = Timer.After(expiresIn, ExpireWhenTimeRuns, realTime: true, Lifetime.Process);
        }
    }

    private void ExpireWhenTimeRuns()
    {
        if (Clock.Scale > 0)
        {
            ExecuteCommand();
        }
        else
        {
            PumpNext();
        }
    }

    private void PumpNext()
    {
        if (mPump is not { IsPending: true })
        {
            mPump = Timer.After(PumpSeconds, ExecuteCommand, lifetime: Lifetime.Process);
        }
    }

    private NetData? Match(string reply)
    {
        try
        {
            return CheckIsArray(reply) ? null : GetNetDateFromList(reply);
        }
        catch (Exception error)
        {
            // Whatever a server sends must not stop the pump. The request stays pending, and expires.
            Log.Warning($"A reply of the command server was dropped: {error.Message}");
            return null;
        }
    }

    private void Complete(NetData request)
    {
        // First, so that the callback may send the command again.
        RemoveCommand(request);
        if (request.ErrorCode == 0)
        {
            var result = request.RequestConnectType == ERequestConnectType.RCT_WSocket ? request : request.ResponseData;
            request.CallBackFc?.Invoke(CallBackStatus.CALL_SUCCESS, result);
        }
        else
        {
            request.CallBackFc?.Invoke(CallBackStatus.CALL_FALIED, request);
            CommandDelegate.Delegate?.ErrorCommand(request);
        }
    }
}
