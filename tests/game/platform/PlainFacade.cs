using QZ.Platform;

namespace QZ.Tests.Game.Platform;

/// <summary>The facade without the game's own rules.</summary>
internal sealed class PlainFacade : PlatformComponentBase;
