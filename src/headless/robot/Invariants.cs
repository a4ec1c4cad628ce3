/*
 * Reads the running game's global managers and throws a PlayException at the first rule it finds
 * broken. CheckProgress compares the present progress with what its last completed call stored, so
 * one instance has to serve a whole run. CheckAtHome holds counts against fixed ceilings, and
 * subscriptions against the first count seen with the same home tabs built. RobotPlayer calls the
 * former after a move and the latter once WayHome has arrived, since open screens would distort
 * the counts.
 */
using QZ.Engine.Animation;
using QZ.Engine.Scene;
using QZ.Engine.Timing;
using QZ.Meta;
using QZ.Shell;
using QZ.Shell.Procedures;
using QZ.UI;

namespace QZ.Headless.Robot;

/// <summary>What must hold however the game is played.</summary>
internal sealed class Invariants
{
    /// <summary>Every screen and a full board of each kind, kept for reuse, stay below this.</summary>
    private const int MostNodes = 6000;

    private const int MostTimers = 16;
    private const int MostTweens = 16;

    private Dictionary<string, long> _progress = [];
    /// <summary>By the tabs of the home screen that have been built, since a tab listens too once it has been shown.</summary>
    private readonly Dictionary<string, int> _subscriptionsAtHome = [];

    /// <summary>
    /// Outside the menu and the main procedure it returns with _progress untouched, so a loss
    /// during a restart still shows at the next check.
    /// </summary>
    public void CheckProgress()
    {
        // In a restart the managers are between two loads.
        if (GameEntry.Procedure.Current is not (ProcedureMenu or ProcedureMain))
        {
            return;
        }

        Require(PlayerManager.Instance.GetGold() >= 0, "The gold is negative.");
        var progress = ReadProgress().ToDictionary();
        foreach (var (name, before) in _progress)
        {
            Require(progress[name] >= before, $"{name} went back from {before} to {progress[name]}.");
        }

        // Reached only when no value fell, so a failed check keeps the older, higher values.
        _progress = progress;
    }

    public void CheckAtHome()
    {
        var (nodes, subscriptions) = (Stage.Root.Subtree().Count, GameEntry.Event.SubscriptionCount);
        var tabs = GameEntry.UI.GetUIForm(UIFormId.HomeForm) is { } home
            ? string.Concat(home.Node["Center"].Children.Select(panel => panel.Children.Count > 0 ? '1' : '0'))
            : "";
        // The first visit with a given set of tabs compares the count with itself and passes;
        // later ones must match it exactly, so a lost subscription fails like a leaked one.
        var before = _subscriptionsAtHome.TryAdd(tabs, subscriptions) ? subscriptions : _subscriptionsAtHome[tabs];
        Require(nodes <= MostNodes, $"{nodes} nodes have piled up.");
        Require(Timer.PendingCount <= MostTimers, $"{Timer.PendingCount} timers have piled up.");
        Require(Tween.PlayingCount <= MostTweens, $"{Tween.PlayingCount} tweens have piled up.");
        Require(subscriptions == before, $"Subscriptions at home went from {before} to {subscriptions}.");
    }

    private static IEnumerable<(string Name, long Value)> ReadProgress()
    {
        yield return ("The player's level", PlayerManager.Instance.UserData.mLevel);
        yield return ("The count of claimed tasks", TaskMgr.Instance.GetTaskCount());
        foreach (var game in (GameMode[])[GameMode.Sudoku, GameMode.Binoxxo, GameMode.KillNum])
        {
            for (var difficulty = 1; difficulty <= (game == GameMode.KillNum ? 1 : 4); difficulty++)
            {
                var reached = GameLevelManager.Instance.GetLevelData((int)game, difficulty);
                yield return ($"The best of {game} {difficulty}", reached.Level);
                // An open level counts as 1, so locking it again reads as a fall from 1 to 0.
                yield return ($"The unlocking of {game} {difficulty}", reached.IsLock ? 0 : 1);
            }
        }
    }

    private static void Require(bool holds, string otherwise)
    {
        if (!holds)
        {
            throw new PlayException(otherwise);
        }
    }
}
