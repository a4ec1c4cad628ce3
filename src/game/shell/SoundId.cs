/*
 * Gives names to the SoundInfo row ids, 1 to 21 without a gap, so that code can ask for a sound by
 * what happened; a number changed here must change in the table too, or the name picks another
 * row.
 */
namespace QZ.Shell;

/// <summary>The rows of the SoundInfo table.</summary>
public static class SoundId
{
    public const int Click = 1;
    public const int GoldLands = 2;
    public const int TaskReward = 3;
    public const int ChallengeLost = 4;
    public const int Won = 5;

    /// <summary>Also redo, and a KillNum prop being applied.</summary>
    public const int Undo = 6;
    public const int DigitPlaced = 7;
    public const int Conflict = 8;
    public const int NotesOn = 9;
    public const int NotesOff = 10;
    public const int Eraser = 11;
    public const int Hint = 12;
    public const int CellTapped = 13;
    public const int NoteToggled = 14;
    public const int LineCompleted = 15;
    public const int Merge = 16;
    public const int ComboGood = 17;
    public const int ComboGreat = 18;
    public const int ComboExcellent = 19;
    public const int ComboAmazing = 20;
    public const int ComboUnbelievable = 21;
}
