namespace QZ.Framework;

/// <summary>A service was misused, or could not do what it was asked.</summary>
public sealed class FrameworkException(string message, Exception? cause = null) : Exception(message, cause);
