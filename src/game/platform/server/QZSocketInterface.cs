using QZ.Engine;

namespace QZ.Platform.Server;

/// <summary>The base of a sender for the requests that travel by web socket.</summary>
public class QZSocketInterface
{
    private static readonly Global<QZSocketInterface?> Installed = new();

    public static QZSocketInterface? Delegate
    {
        get => Installed.Value;
        set => Installed.Value = value;
    }

    public virtual void SendMsg(NetData netData)
    {
    }
}
