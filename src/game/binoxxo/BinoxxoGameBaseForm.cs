using QZ.Board;
using QZ.Engine.UI;
using QZ.Framework.Events;
using QZ.Meta;
using QZ.Shell;

namespace QZ.Binoxxo;

/// <summary>The Binoxxo board with its counters, the moves on it, and the level editor's tools.</summary>
public abstract partial class BinoxxoGameBaseForm : LevelBoardForm
{
    /// <summary>The board's side until a level has arrived.</summary>
    private const int DefaultSide = 12;

    protected override BinoxxoMgr Mgr => BinoxxoMgr.Instance;

    protected override string TipPath => "GrodNode/TipViewItem";

    /// <summary>The board opened on the tutorial, whose level of its own is not yet a visit to the levels.</summary>
    private bool _opensTutorial;

    public override void NextLevels()
    {
        Board.CleanTipsBinoxxo();
        base.NextLevels();
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_TemplateGrid = m_CentralNode["GrodNode/GridCell"];
        m_TemplateTipsGrid = m_CentralNode["GrodNode/TipsCell"];
        m_DebugInputText = Node.Get<InputField>("DebugNode/Debug1/Button (5)/InputField");
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Board.SetRowAndCol(DefaultSide, DefaultSide, GameMode.Binoxxo);
        _opensTutorial = Board.IsTutorial;

        // The screen is pooled, and must not show the last visit's grid while the level loads.
        CleanAllGrid();
        LoadLevel();
    }

    /// <summary>However the board of a level closes, the first visit is over.</summary>
    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        if (!_opensTutorial)
        {
            Mgr.EndFirstVisit();
        }
    }

    protected override void OnEventHandle(object? sender, EventBase args)
    {
        base.OnEventHandle(sender, args);
        if (args is QZEventArgs { EventType: Constant.Key.LoadingFinish } && Board.LevelsData is { } level)
        {
            Board.SetRowAndCol(level.X, level.Y, GameMode.Binoxxo);
        }
    }

    /// <summary>Any level may differ in size from the one before it, so each gets a board of its own.</summary>
    protected override void OnLevelLoaded()
    {
        CleanAllGrid();
        DrawLine();
        CreateBox();
        if (!Board.GridDatas.ContainsKey(m_CurTouchIdx))
        {
            m_CurTouchIdx = 0;
        }
    }

    protected override void OnLevelRevealed()
    {
        base.OnLevelRevealed();

        // A tutorial shows the cell to tap, and has no tools that would act on the cursor.
        if (!Board.IsTutorial)
        {
            ColourCells();
        }

        GuideMrg.Instance.BinoxxoStep(1);
    }

    protected override void OnRestartRevealed() => ColourCells();

    protected override void RestartLevel()
    {
        ResetButtonsUI();
        base.RestartLevel();
    }

    protected override void LoadNewChallenge()
    {
        ResetButtonsUI();
        base.LoadNewChallenge();
    }

    private void ResetButtonsUI() => Array.ForEach(m_Buttons, button => button.Node.Active = true);
}
