using QZ.Foundation;
using QZ.Shell;
using QZ.UI;

namespace QZ.Board.Menus;

/// <summary>A list or dialog that Sudoku and Binoxxo share. The named subclass hands in the manager of the puzzle it serves.</summary>
public abstract class MenuForm(ILevelModeMgr mgr) : QZHUxForm
{
    /// <summary>How many levels of a locked difficulty can be played.</summary>
    protected const int TrialLevels = 3;

    protected ILevelModeMgr Mgr => mgr;

    public static string NameOf(int difficulty) => Text($"Difficulty{difficulty}");

    /// <summary>Makes it the level that the board loads when it opens next.</summary>
    protected void ChooseLevel(int difficulty, int level)
    {
        Mgr.Diffculty = (GameDifficulty)difficulty;
        Mgr.Level = level;
    }

    /// <param name="format">Takes the name by which analytics knows the difficulty.</param>
    protected void SendEvent(string format, int difficulty) =>
        GameEntry.Analytics.SendEvent(QZString.Format(format, Mgr.GetDiffcutyName(difficulty)));

    protected void TellController(string key) => QZNotification.Push(this, Constant.Notification.EID_PRO_GameBase, key);

    protected void TellBoard(string key) => QZNotification.Push(this, Constant.Notification.EID_Game, key);
}
