namespace QZ.Shell;

/// <summary>The form in which data tables and configuration files are read.</summary>
public enum QZLoadType
{
    Text = 0,
    Bytes = 1,

    /// <summary>Text is for editing; the game reads bytes.</summary>
    OnlyTextInEditor = 2,
    Json = 3,
}
