namespace QZ.Platform.Server;

/// <summary>The way by which a request travels.</summary>
public enum ERequestConnectType
{
    RCT_NONE = 0,
    RCT_Http = 1,
    RCT_SocketIO = 2,
    RCT_WSocket = 3,
}
