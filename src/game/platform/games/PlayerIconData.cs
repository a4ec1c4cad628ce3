using QZ.Foundation;

namespace QZ.Platform.Games;

/// <summary>A player's picture, as Base64 text.</summary>
public sealed class PlayerIconData : QZModelBase
{
    public string? playerIcon;
    public int status;
    public string? callBackName;
    public string? playerId;

    public override int Id => 0;
}
