using QZ.Shell;

namespace QZ.Board;

/// <summary>The manager of Sudoku or of Binoxxo, for the screens and the controller that the two share.</summary>
public interface ILevelModeMgr : IModeMgr
{
    LevelScreens Screens { get; }

    GuideType Guide { get; }

    /// <summary>The parameter with a difficulty's par time, as a format for the difficulty's number.</summary>
    string ParTimeKey { get; }

    /// <summary>The next start opens the levels of the recorded difficulty in place of the difficulty list.</summary>
    bool StartsOnLevelList { get; set; }

    /// <summary>Seconds on the board that the play-time tasks have not been told of yet.</summary>
    float CurTime { get; set; }

    /// <summary>Sets the counts of entries, hints and the like to 0, as the board screen opens.</summary>
    void ResetUseCounts();

    /// <summary>Ends the events that describe the player's first visit to the board.</summary>
    void EndFirstVisit();

    /// <summary>Tells analytics that the player enters the current level, if it is one of the early ones.</summary>
    void SendEventLevelIn();

    /// <summary>The same for a level that was chosen from a list.</summary>
    void SendEventLevelChosen();
}
