namespace QZ.Framework.Resources;

/// <summary>A font as it lies in its file.</summary>
public sealed record FontFile(string Path, byte[] Bytes);
