using QZ.Engine;
using QZ.Engine.Hosting;
using QZ.Engine.Timing;
using QZ.Foundation;
using QZ.Platform.Server;
using QZ.Shell;

namespace QZ.Platform;

// The network state: what the device reports, checked by a probe where the configuration asks for one.
public abstract partial class PlatformComponentBase
{
    private const int MaxNetRechecks = 10;
    private const float NetRecheckSeconds = 60;

    /// <summary>As of the last <see cref="UpdateNetWork"/>.</summary>
    public EnumNetWorkState EnumNetWorkState
    {
        get => Process.Value.NetWorkState;
        private set => Process.Value.NetWorkState = value;
    }

    public EnumNetWorkState GetNetWorkState() => App.Host.Reachability switch
    {
        Reachability.None => EnumNetWorkState.No,
        Reachability.LocalNetwork => EnumNetWorkState.Wifi,
        Reachability.Carrier => EnumNetWorkState.Mobile,
        _ => EnumNetWorkState.None,
    };

    public bool GetNetWorkIsOpen() => EnumNetWorkState is EnumNetWorkState.Wifi or EnumNetWorkState.Mobile;

    /// <summary>Native message: the game is in front again.</summary>
    public virtual void EnterForeground() => RecoveryCheckNetWork();

    public virtual void RecoveryCheckNetWork() => UpdateNetWork();

    public void UpdateNetWork()
    {
        // Once the probe has found the network dead, only the probe can declare it alive again.
        var needsProof = EnumNetWorkState == EnumNetWorkState.AloneAPPNotNet;
        if (!needsProof)
        {
            EnumNetWorkState = GetNetWorkState();
        }

        if (EnumNetWorkState == EnumNetWorkState.No)
        {
            CheckNetService.Instance.StopCheckNet();
        }
        else if (needsProof || GameEntry.QZConfig.CustomBool(QZConstant.Config.OpenCheckNet))
        {
            // The probe and the timer outlive a restart, so both look up the facade of their own time.
            CheckNetService.Instance.StartDoCheckNet(static isReachable => GameEntry.Platform.OnProbed(isReachable));
        }
    }

    private void OnProbed(bool isReachable)
    {
        if (isReachable)
        {
            EnumNetWorkState = GetNetWorkState();
        }
        else if (Process.Value.mAloneNotNetCheckCount < MaxNetRechecks)
        {
            EnumNetWorkState = EnumNetWorkState.AloneAPPNotNet;
            Process.Value.mAloneNotNetCheckCount++;
            Timer.After(NetRecheckSeconds, static () => GameEntry.Platform.UpdateNetWork(), lifetime: Lifetime.Process);
        }
    }
}
