namespace QZ.Platform.Backends;

/// <summary>The back end of an iOS build, where every service is still simulated.</summary>
public sealed class IOSComponet : PlatformInterface;
