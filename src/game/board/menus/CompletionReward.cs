using QZ.Foundation;
using QZ.Meta;
using QZ.Shell;

namespace QZ.Board.Menus;

/// <summary>
/// Pays a completion of a level once. Its speed tip is chosen in the same step and kept with it until the level is
/// restarted, so a tip marks the completion as paid.
/// </summary>
public static class CompletionReward
{
    public static SpeedTip RuleOf(ILevelModeMgr mgr)
    {
        var game = GameMrg.Instance;
        return new SpeedTip(
            Par: game.GetIntParameter(QZString.Format(mgr.ParTimeKey, (int)mgr.Diffculty)),
            SlowStep: game.GetIntParameter("SudokuSlow"),
            QuickStep: game.GetIntParameter("SudokuQuick"),
            Rate: game.GetIntParameter("Rate"));
    }

    /// <summary>
    /// Called as the completion is recorded, so that the completion, its tip and its rewards reach the disk in one save;
    /// and again as its result opens, which pays a completion whose pay a crash cut off.
    /// </summary>
    public static void PayOnce(ILevelModeMgr mgr, PlayerLevelsData progress)
    {
        if (progress is not { IsOver: true, TipIdx: SpeedTip.None }
            || RuleOf(mgr).Candidates(progress.CurTimes, progress.Number) is not { Length: > 0 } tips)
        {
            return;
        }

        progress.TipIdx = tips[QZMath.RandomRange(tips.Length)];
        progress.SaveData();
        TaskMgr.Instance.UpdtaeTaskValue(TaskType.Level, mgr.GameMode, mgr.Diffculty, 1);

        // Only the level's first completion ever pays, also when the level is restarted and won again in the same visit.
        if (progress.Number == 1 && !mgr.IsChallenge)
        {
            PlayerManager.Instance.AddExperience(1);
        }
    }
}
