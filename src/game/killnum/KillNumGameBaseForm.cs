using System.Numerics;
using QZ.Board;
using QZ.Engine.Input;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Framework.Events;
using QZ.Meta;
using QZ.Shell;
using QZ.UI;

namespace QZ.KillNum;

/// <summary>The KillNum board: tiles, turns, props and tips. <see cref="KillNumForm"/> adds the visit and buttons.</summary>
public abstract partial class KillNumGameBaseForm : QZHUxForm, IHitFilter
{
    private const float m_BoxWidth = 110;
    private const float m_BoxLine = 4;
    private const float FirstCheckSeconds = 0.2f;
    private const float DealStepSeconds = 0.02f;
    private const float RestAfterDeal = 1;

    [FromLayout] private readonly Image m_CenterImage = null!;
    [FromLayout] private readonly Label m_TitleText = null!;
    [FromLayout] private readonly Label m_ScoreText = null!;
    [FromLayout] private readonly Image[] m_ImgEnergy = [];
    [FromLayout] private readonly QZButtonDictionary m_ButtonDic = [];

    private Node m_CentralNode = null!;
    private Node m_TemplateGrid = null!;
    private TipViewItem mTipViewItem = null!;
    private TipScoreItem mTipScoreItem = null!;
    private Engine.Rect m_Rect;

    protected static GameMrg Board => GameMrg.Instance;

    protected static KillNumMgr Manager => KillNumMgr.Instance;

    protected static PlayerLevelsData Progress => Board.Progress;

    private Node CellParent => m_TemplateGrid.Parent!;

    /// <summary>The middle of a cell, in the space of the tiles' parent.</summary>
    public Vector2 GetPositionByIndex(int x, int y)
    {
        var pitch = Board.GridWidth + m_BoxLine;
        var first = (new Vector2(pitch) + m_Rect.Size - BoardSize()) / 2 - new Vector2(m_BoxLine);
        return first + pitch * new Vector2(x, y);
    }

    bool IHitFilter.TakesPointerAt(Vector2 worldPoint) => !GuideMrg.Instance.IsAboutToStart;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_CentralNode = Node["CentralNode"];
        m_TemplateGrid = m_CentralNode["GrodNode/GridCell"];
        mTipViewItem = new TipViewItem(m_CentralNode["GrodNode/TipViewItem"]);
        mTipScoreItem = new TipScoreItem(m_CentralNode["GrodNode/TipScoreItem"]);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        QZNotification.AddNotification(Constant.Notification.EID_Game, OnEventHandle);
        PlayAnimationScale();
        ReadTipFlags();
        (m_CurTouchx, m_CurTouchy) = (0, 0);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        QZNotification.RemoveNotification(Constant.Notification.EID_Game, OnEventHandle);
        StopAnimationScale();
        ClearScreen();
    }

    protected virtual void OnEventHandle(object? sender, EventBase args)
    {
        var notification = (QZEventArgs)args;
        switch (notification.EventType)
        {
            case Constant.Key.UseChangeNum:
                OnUseChangeNum(notification.UserData as int? ?? 0);
                break;
            case Constant.Key.UseEnergyAdd:
                OnUsePower();
                break;
            case Constant.Key.GameRevice:
                OnGameRevice(notification.UserData is true);
                break;
            case Constant.Key.ResetStartGame:
                Board.CleanData(GameStatus.ResetStart);
                ReStartGame();
                break;
        }
    }

    protected void DrawLine()
    {
        Board.GridWidth = m_BoxWidth;
        m_Rect = m_CentralNode.Rect;
    }

    /// <summary>Registers the cells, still without numbers. Once their views are there, they are revealed and examined.</summary>
    protected void CreateBox()
    {
        m_CenterImage.Node.Size = BoardSize() + new Vector2(4.5f * m_BoxLine);
        m_IsKilling = true;
        var attached = 0;
        for (var y = 0; y < Board.YCount; y++)
        {
            for (var x = 0; x < Board.XCount; x++)
            {
                SpawnCell(x, y, GetPositionByIndex(x, y), number: 0, OnAttached);
            }
        }

        void OnAttached(GridEntityData cell)
        {
            if (++attached == Board.TatolGridCount)
            {
                StartAnimation();
            }
        }
    }

    /// <summary>The back button leads to the result of a finished game.</summary>
    protected void ShowPauseOrBack()
    {
        var showsBack = Progress.IsOver && !Manager.IsChallenge;
        m_ButtonDic["Pause"].Node.Active = !showsBack;
        m_ButtonDic["Back"].Node.Active = showsBack;
    }

    protected void ShowState()
    {
        m_TitleText.Text = Text("Score");
        m_ScoreText.Text = $"{Progress.CurScore}";
        ShowEnergy();
    }

    private static Vector2 BoardSize() => new(Board.GetTotalXW(), Board.GetTotalYW());

    private static int IndexOf(int x, int y) => x + y * Board.XCount;

    private static GridEntityData CellAt(int x, int y) => Board.GridDatas[IndexOf(x, y)];

    private void SpawnCell(int x, int y, Vector2 position, int number, Action<GridEntityData> onAttached) =>
        Board.ShowGridRoundEntity(
            CellParent, IndexOf(x, y), position, number, x, y, new Vector2(Board.GridWidth), OnSeleGridCell, onAttached);

    private void StartAnimation()
    {
        // The tile that a key would change is marked, also for a change that is taken up again.
        if (m_IsChangeNum)
        {
            ShowPickedCell();
        }

        Manager.StartAnimation();
        Board.Later(FirstCheckSeconds, CheckNewBoard);
    }

    /// <summary>A board that was left in the middle of a turn may still hold a group.</summary>
    private void CheckNewBoard()
    {
        if (Board.GridDatas.Values.Any(cell => !ViewOf(cell).Active))
        {
            // The reveal passes from tile to tile, and a merge would cut it off.
            Board.Later(DealStepSeconds, CheckNewBoard);
        }
        else if (Progress.IsOver)
        {
            m_IsKilling = false;
            ShowResult();
        }
        else
        {
            CheckBoard();
        }
    }

    private void ReStartGame()
    {
        Manager.SendFristPlayTimeEvent();
        Manager.ResetPropRequests();
        Board.GameStatus = GameStatus.ResetStart;
        Manager.StartAfresh();
        GameEntry.Analytics.SendEvent(KillNumMgr.StartEvent);
        ClearScreen();
        mHasEnergyVideo = false;
        ShowPauseOrBack();
        ShowState();
        Board.CleanGrid();
        CreateBox();

        Manager.DigitalNum.Clear();
        var delay = DealStepSeconds;
        for (var index = 0; index < Board.TatolGridCount; index++)
        {
            var cell = Board.GridDatas[index];
            Manager.Deal(cell, Manager.RandomDigital(cell.XIdx, cell.YIdx));
            Board.Later(delay += DealStepSeconds, () =>
            {
                // The wave stops at tiles that are shown already, so a late view must not count on it.
                cell.IsDefaultShow = true;
                cell.ShowGrid();
            });
        }

        Board.Later(delay + RestAfterDeal, () =>
        {
            // The player may have paused in the meantime.
            if (Board.GameStatus == GameStatus.ResetStart)
            {
                Board.GameStatus = GameStatus.Start;
                CheckBoard();
            }
        });
    }

    /// <summary>Takes away all that belongs to the game that is being left.</summary>
    private void ClearScreen()
    {
        AbandonTurn();
        ShowChangeMode(false);
        WithdrawEnergyVideo();
        mTipViewItem.HideAtOnce();
    }
}
