namespace QZ.Platform.Server;

/// <summary>What the command queue does with a request: only <see cref="RS_MYDATA"/> is sent, and <see cref="RS_NONE"/> never expires.</summary>
public enum ERequestStatus
{
    RS_NONE = 0,
    RS_MYDATA = 1,
    RS_URL = 2,
    RS_END = 3,
}
