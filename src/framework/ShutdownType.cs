namespace QZ.Framework;

/// <summary>What follows the framework's shutdown.</summary>
public enum ShutdownType
{
    None = 0,
    Restart = 1,
    Quit = 2,
}
