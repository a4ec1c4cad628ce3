namespace QZ.Framework.Updates;

/// <summary>Whether the version list on the device is the one that is wanted.</summary>
public enum VersionListState
{
    Updated = 0,
    NeedUpdate = 1,
}
