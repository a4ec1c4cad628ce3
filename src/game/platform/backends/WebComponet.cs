namespace QZ.Platform.Backends;

/// <summary>The back end of a web build, where every service is still simulated.</summary>
public sealed class WebComponet : PlatformInterface;
