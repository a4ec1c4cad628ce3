namespace QZ.Framework.Updates;

/// <summary>What stands between the resources on the device and those of the version list.</summary>
/// <param name="RemovedCount">Downloaded files that were no longer needed.</param>
/// <param name="UpdateCount">Files to download.</param>
public readonly record struct ResourceCheck(int RemovedCount, int UpdateCount, long UpdateTotalLength, long UpdateTotalZipLength);
