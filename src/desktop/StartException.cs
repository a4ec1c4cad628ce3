namespace QZ.Desktop;

/// <summary>The game cannot start, for a reason that the player is told in one line.</summary>
/// <param name="inWindow">
/// Whether the reason is shown in a window too, where there is a display: a player who started the game from a launcher
/// sees no standard error, and would take a reason that only a second start gives for a game that did not open.
/// </param>
internal sealed class StartException(string message, bool inWindow = false) : Exception(message.ReplaceLineEndings(" "))
{
    public bool InWindow => inWindow;
}
