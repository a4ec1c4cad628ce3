namespace QZ.Framework.Resources;

/// <summary>Where assets come from.</summary>
public enum ResourceMode
{
    /// <summary>From the folder that shipped with the program.</summary>
    Package = 1,

    /// <summary>From the package too, but for the files of which a server has newer ones.</summary>
    Updatable = 2,
}
