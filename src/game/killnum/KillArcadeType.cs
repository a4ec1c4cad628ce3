namespace QZ.KillNum;

/// <summary>The props of KillNum.</summary>
public enum KillArcadeType
{
    Default,

    /// <summary>Gives one tile another number.</summary>
    Change,
    Energy,

    /// <summary>The board's own video for energy; only the analytics know it as a prop.</summary>
    EnergyAd,
}
