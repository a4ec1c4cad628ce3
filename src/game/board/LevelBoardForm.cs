using System.Numerics;
using QZ.Engine;
using QZ.Engine.Input;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Framework.Events;
using QZ.Meta;
using QZ.Shell;
using QZ.UI;

namespace QZ.Board;

/// <summary>
/// What the play screens of Sudoku and Binoxxo share: the header with its clock, the selection, notes mode, and the way from one
/// level to the next. A subclass lays out its board, calls <see cref="LoadLevel"/> when it opens, and knows the moves.
/// </summary>
public abstract partial class LevelBoardForm : QZHUxForm, IHitFilter
{
    /// <summary>In place of a grid index: the selected cell.</summary>
    protected const int Selection = -1;

    protected const float m_BoxWidth = 110;
    protected const float m_BoxLine = 4;

    private const float RestingToolAlpha = 0.4f;

    [FromLayout]
    protected Button[] m_Buttons = [];

    [FromLayout]
    protected Image m_NotesIconImage = null!;

    [FromLayout]
    protected Image m_NotesOnImage = null!;

    [FromLayout]
    protected QZButtonDictionary m_ButtonDic = null!;

    [FromLayout]
    protected QZTextDictionary m_TextDic = null!;

    [FromLayout]
    protected QZImageDictionary m_ImageDic = null!;

    protected TipViewItem mTipViewItem = null!;
    protected Node m_CentralNode = null!;
    protected Image m_TemplateLine = null!;

    /// <summary>The board's area as it was when the lines were drawn.</summary>
    protected Rect m_Rect;

    /// <summary>The grid index of the selected cell.</summary>
    protected int m_CurTouchIdx;

    /// <summary>The level editor is setting symbols: any cell takes one, and nothing is saved or counted.</summary>
    protected bool m_EditCross;

    /// <summary>Notes mode, which the notes button shows.</summary>
    public bool m_IsSketchNotes
    {
        get;
        protected set
        {
            field = value;
            m_NotesOnImage.Node.Active = value;
            m_NotesIconImage.Node.Active = !value;
        }
    }

    protected static GameMrg Board => GameMrg.Instance;

    protected abstract ILevelModeMgr Mgr { get; }

    /// <summary>The path of the tip bubble under "CentralNode".</summary>
    protected abstract string TipPath { get; }

    protected GridEntityData SelectedCell => Board.GridDatas[m_CurTouchIdx];

    /// <summary>The level is revealed and not yet completed, so the tools act.</summary>
    protected bool IsInPlay => IsRevealed && !Board.IsLevelOver();

    /// <summary>The tools under the board.</summary>
    private IEnumerable<Node> Tools => m_ButtonDic["Undo"].Node.Parent!.Children;

    public virtual void OnClose() => GameEntry.UI.CloseUIForm(Mgr.Screens.Board);

    public virtual void OnNotes()
    {
        if (ToolsAct())
        {
            m_IsSketchNotes = !m_IsSketchNotes;
            Play(m_IsSketchNotes ? SoundId.NotesOn : SoundId.NotesOff);
        }
    }

    /// <summary>The editor's switch for whether the selected cell may be left to the player.</summary>
    public void SetEditHide(bool hide)
    {
        if (!m_IsSketchNotes)
        {
            SelectedCell.GridEntity?.SetEditHide(hide);
        }
    }

    bool IHitFilter.TakesPointerAt(Vector2 worldPoint) => _isUnreadable || !GuideMrg.Instance.IsAboutToStart;

    protected static void Play(int soundId) => GameEntry.Sound.PlaySoundById(soundId);

    /// <summary>Whether a tapped tool may act: while the level is in play. On a completed board a toast says why it does not.</summary>
    protected bool ToolsAct()
    {
        if (IsRevealed && Board.IsLevelOver())
        {
            GameEntry.UI.ShowToast("Game.LevelSolved");
        }

        return IsInPlay;
    }

    /// <summary>A completed board's tools look as resting as they are.</summary>
    private void ShowToolsAtRest()
    {
        foreach (var tool in Tools)
        {
            tool.GetOrAdd<CanvasGroup>().Alpha = Board.IsLevelOver() ? RestingToolAlpha : 1;
        }
    }

    /// <summary>The editor's last step: the cells that may be left to the player are, in the loaded level.</summary>
    protected static void ResetEditAllGrid()
    {
        foreach (var cell in Board.GridDatas.Values.Where(cell => cell.IsEditHide))
        {
            Board.SetLevelsData(cell.GridIdx, 0, isAnswer: true);
        }
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_CentralNode = Node["CentralNode"];
        m_TemplateLine = m_CentralNode.Get<Image>("LineNode/LineImage");
        mTipViewItem = new TipViewItem(m_CentralNode[TipPath]);
        Node["DebugNode"].Active = GameEntry.QZConfig.IsEditLevel;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        QZNotification.AddNotification(Constant.Notification.EID_Game, OnEventHandle);
        m_CurrentLevelId = GameMrg.GetLevelId(Mgr.Diffculty, Mgr.Level);
        m_CurTouchIdx = 0;
        m_EditCross = m_IsSketchNotes = false;
        Mgr.ResetUseCounts();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        QZNotification.RemoveNotification(Constant.Notification.EID_Game, OnEventHandle);

        // Its dialogs show the level, which is gone with it.
        GameEntry.UI.CancelOpening(Mgr.Screens.Settlement);
        GameEntry.UI.CancelOpening(Mgr.Screens.Pause);
        Board.CleanData(GameStatus.Exit);
        IsRevealed = false;
    }

    protected virtual void OnEventHandle(object? sender, EventBase args)
    {
        switch (args)
        {
            case QZEventArgs { EventType: Constant.Key.SetDigital, UserData: GridMarkData mark }:
                RestoreMark(mark);
                break;
            case QZEventArgs { EventType: Constant.Key.LoadLevelFinsh }:
                OnLevelRevealed();
                break;
            case QZEventArgs { EventType: Constant.Key.ResetStartGame }:
                RestartLevel();
                break;
            case QZEventArgs { EventType: Constant.Key.NewChallange }:
                LoadNewChallenge();
                break;
            case QZEventArgs { EventType: Constant.Key.NextStartGame }:
                NextLevels();
                break;
        }
    }

    /// <summary>Replays a saved cell as a silent move.</summary>
    protected abstract void RestoreMark(GridMarkData mark);

    /// <summary>
    /// Shows a text for a while in a bubble that points at the top of the cell, or at its bottom where the bubble would hide
    /// the buttons and texts of the header.
    /// </summary>
    protected void ShowTip(string tipKey, GridEntityData cell)
    {
        var (view, reach) = (cell.View!.Node, new Vector2(0, cell.Box.Y * 0.35f));
        var header = Node["Top"].Children.Where(node => node.IsLive).Select(node => node.WorldRect).ToList();
        mTipViewItem.ShowTip(tipKey, view.ToWorld(reach), isAutoHide: true, new TipRoom(view.ToWorld(-reach), header));
    }

    protected void TellTutorial(string key, int value) => QZNotification.Push(this, Constant.Notification.EID_GUIDE, key, value);

    protected void TellController(string key) => QZNotification.Push(this, Constant.Notification.EID_PRO_GameBase, key);
}
