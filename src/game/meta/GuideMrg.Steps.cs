using QZ.Binoxxo;
using QZ.Board;
using QZ.Engine.Scene;
using QZ.Foundation;
using QZ.Framework.Events;
using QZ.KillNum;
using QZ.Main;
using QZ.Meta.Guide;
using QZ.Shell;
using QZ.UI;

namespace QZ.Meta;

// Showing a tutorial's steps, one after the other.
public sealed partial class GuideMrg
{
    /// <summary>The overlay, from its opening to the end of the tutorial.</summary>
    public GuideDialog? m_GuideDialog { get => field is { IsDestroyed: false } ? field : null; set; }

    /// <summary>The step of the running tutorial, counted from 1.</summary>
    public int m_Step { get; private set; }

    /// <summary>
    /// The board is a guided one, and the overlay is not up yet. Its screen takes no taps until then, since a cell selected or a
    /// dialog opened in that moment would leave a step impossible to pass.
    /// </summary>
    public bool IsAboutToStart => m_GuideDialog is null && IsDue(Tutorial.Of(Board.GameMode));

    private static GameMrg Board => GameMrg.Instance;

    public void SudikuStep(int step) => Show(Tutorial.Sudoku, step);

    public void BinoxxoStep(int step) => Show(Tutorial.Binoxxo, step);

    public void KillNumStep(int step) => Show(Tutorial.KillNum, step);

    public void NextSudikuStep() => Advance(Tutorial.Sudoku);

    public void NextBinoxxoStep() => Advance(Tutorial.Binoxxo);

    public void NextKillNumStep() => Advance(Tutorial.KillNum);

    /// <summary>Advances the tutorial of the puzzle that is on the board.</summary>
    public void NextStep() => Advance(Tutorial.Of(Board.GameMode));

    public void CheckSudikuGridIdx(int gridIdx) => OnSelected(Tutorial.Sudoku, Board.GetSudokuGuideGrid(gridIdx));

    public void CheckBinoxxoGridIdx(int gridIdx) => OnSelected(Tutorial.Binoxxo, Board.GetBinoxxoGuideGrid(gridIdx));

    public void CheckKillNumGridIdx(int gridIdx) => OnSelected(Tutorial.KillNum, Board.GetKillNumGuideGrid(gridIdx));

    public void CheckSudikuDigital(int digital) => OnEntered(Tutorial.Sudoku, digital, Board.GetSudokuGuideDigital(digital));

    public void CheckBinoxxoDigital(int digital) => OnEntered(Tutorial.Binoxxo, digital, Board.GetBinoxxoGuideDigital(digital));

    public void CheckKillNumDigital(int digital) => OnEntered(Tutorial.KillNum, digital, Board.GetKillNumGuideDigital(digital));

    private void OnEventHandle(object? sender, EventBase args)
    {
        if (args is not QZEventArgs { UserData: int value } report)
        {
            return;
        }

        Action<int>? check = (report.EventType, Board.GameMode) switch
        {
            (Constant.Key.SeleGrid, GameMode.Sudoku) => CheckSudikuGridIdx,
            (Constant.Key.SeleGrid, GameMode.Binoxxo) => CheckBinoxxoGridIdx,
            (Constant.Key.SeleGrid, GameMode.KillNum) => CheckKillNumGridIdx,
            (Constant.Key.SetDigital, GameMode.Sudoku) => CheckSudikuDigital,
            (Constant.Key.SetDigital, GameMode.Binoxxo) => CheckBinoxxoDigital,
            (Constant.Key.SetDigital, GameMode.KillNum) => CheckKillNumDigital,
            _ => null,
        };
        check?.Invoke(value);
    }

    /// <summary>A player who has a KillNum score knows the game, whatever the flag says.</summary>
    private bool IsDue(Tutorial tutorial) =>
        CheckGuide(tutorial.Type) && !(tutorial == Tutorial.KillNum && KillNumMgr.Instance.HasScore());

    /// <param name="leadsTo">The cell's parameter: the step that follows a tap on it.</param>
    private void OnSelected(Tutorial tutorial, int leadsTo)
    {
        if (leadsTo == m_Step + 1)
        {
            Show(tutorial, leadsTo);
        }
    }

    /// <param name="expected">The symbol's parameter: the symbol itself if the tutorial asks for it at any step, else 0.</param>
    private void OnEntered(Tutorial tutorial, int digital, int expected)
    {
        if (CheckGuide(tutorial.Type) && expected != 0 && expected == digital)
        {
            Advance(tutorial);
        }
    }

    private void Advance(Tutorial tutorial)
    {
        if (++m_Step <= tutorial.LastStep)
        {
            Show(tutorial, m_Step);
        }
        else
        {
            End(tutorial);
        }
    }

    private void Show(Tutorial tutorial, int step)
    {
        if (!IsDue(tutorial))
        {
            return;
        }

        if (tutorial.CleanSteps.Contains(step))
        {
            Board.CleanGridBgColor();
        }

        m_Step = step;
        if (GetGuideInfo((int)tutorial.Type, step) is not { } row)
        {
            return;
        }

        if (tutorial == Tutorial.Sudoku && row.ShowArea > 0)
        {
            Tell(Constant.Notification.EID_Game, Constant.Key.ShowAera, QZString.Format("{0}#{1}", row.Center, row.ShowArea));
        }

        var data = Place(tutorial, row);
        if (m_GuideDialog is { } overlay)
        {
            overlay.SetGuidData(data, isAnimation1: true);
            return;
        }

        QZNotification.AddNotification(Constant.Notification.EID_GUIDE, OnEventHandle);
        GameEntry.UI.OpenUIForm(UIFormId.GuideForm, data);
        GameEntry.Analytics.SendEvent($"tutorial_{tutorial.EventName}_in");
    }

    /// <summary>A node of the open screens, by its group's name and its path in the group: "Default/SudokuForm/Keypad/Key4".</summary>
    private static Node ScreenNode(string path) =>
        path.Split('/', 2) is [var group, var inGroup] && GameEntry.UI.FindGroup(group) is { } found
            ? found.Node[inGroup]
            : throw new KeyNotFoundException($"'{path}' does not begin with the name of a group of screens.");

    private static GuideData Place(Tutorial tutorial, QZGuideInfo row)
    {
        var data = new GuideData(row, tutorial.Type);
        if (row.MaskIdx == QZGuideInfo.NodeHole)
        {
            // Sudoku's keys are all hidden but the one that the step asks for.
            var node = ScreenNode(row.Center);
            node.Active |= tutorial == Tutorial.Sudoku;
            data.Light(node);
            return data;
        }

        var target = Board.GridDatas[row.CenterIdx];
        data.AimAt(target.View!.Node);
        if (row.MaskIdx == QZGuideInfo.CellHole)
        {
            data.LightCells();
            if (tutorial.PointerSteps.Contains(row.Step))
            {
                target.GridEntity?.PlayFlicker2();
                target.GridRoundEntity?.PlayClickTips();
            }
        }

        return data;
    }

    private void End(Tutorial tutorial)
    {
        GameEntry.UI.CloseUIForm(UIFormId.GuideForm);
        GameEntry.Analytics.SendEvent($"tutorial_{tutorial.EventName}_finish");
        m_GuideDialog = null;
        QZNotification.RemoveNotification(Constant.Notification.EID_GUIDE, OnEventHandle);
        if (tutorial != Tutorial.Binoxxo)
        {
            Tell(Constant.Notification.EID_Game, Constant.Key.GuidFinish);
        }
        else if (BinoxxoMgr.Instance.IsChallenge)
        {
            Tell(Constant.Notification.EID_PRO_GameBase, Constant.Key.Procedure, Constant.ProcedureData.DailyChallenge);
        }
        else
        {
            BinoxxoMgr.Instance.SetDifficultyLevelInfo(0);
            Tell(Constant.Notification.EID_PRO_GameBase, Constant.Key.BackLevels);
        }

        // Notifications are queued, so their handlers find the tutorial done.
        FinishGuide(tutorial.Type);
        StatisticsManager.Instance.SendEvent("guide_finish");
    }

    private void Tell(int listener, string key, string? text = null) => QZNotification.Push(this, listener, key, text);
}
