namespace QZ.Headless;

/// <summary>A headless run went wrong: an error was logged, a control could not be tapped, or a wait ran out.</summary>
public sealed class PlayException(string message) : Exception(message);
