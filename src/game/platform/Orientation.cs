namespace QZ.Platform;

/// <summary>The way the screen is held. The numbers are shared with the native side.</summary>
public enum Orientation
{
    LANDSCAPE = 1,
    PORTRAIT = 2,
}
