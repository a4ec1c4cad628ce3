namespace QZ.Platform.Server;

/// <summary>The command queue sends only <see cref="RS_MYDATA"/>, and never expires <see cref="RS_NONE"/>.</summary>
public enum ERequestStatus
{
    RS_NONE = 0,
    RS_MYDATA = 1,
    RS_URL = 2,
    RS_END = 3,
}
