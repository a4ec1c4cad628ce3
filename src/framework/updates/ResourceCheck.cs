namespace QZ.Framework.Updates;

/// <summary>What stands between the resources on the device and those of the version list.</summary>
/// <param name="UpdateCount">Files to download.</param>
public readonly record struct ResourceCheck(int UpdateCount, long UpdateTotalLength, long UpdateTotalZipLength);
