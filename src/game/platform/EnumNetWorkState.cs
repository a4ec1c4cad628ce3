namespace QZ.Platform;

/// <summary>How the device is connected.</summary>
public enum EnumNetWorkState
{
    None = -1,
    No = 0,
    Wifi = 1,
    Mobile = 2,

    /// <summary>The device reports a network, but the game reaches nothing through it.</summary>
    AloneAPPNotNet = 3,
}
