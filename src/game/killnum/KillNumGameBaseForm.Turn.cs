using System.Numerics;
using QZ.Board;
using QZ.Engine.Animation;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Foundation;
using QZ.Shell;
using QZ.UI;

namespace QZ.KillNum;

// A turn: the tap, the merge, the fall, and the same again for every group that the fall has made.
public abstract partial class KillNumGameBaseForm
{
    private const float FlowSeconds = 0.13f;
    private const float RestAfterFall = 0.5f;
    private const int ShortestCombo = 3;

    private static readonly (string Word, int Sound)[] Combos =
    [
        ("Good", SoundId.ComboGood),
        ("Great", SoundId.ComboGreat),
        ("Excellent", SoundId.ComboExcellent),
        ("Amazing", SoundId.ComboAmazing),
        ("Unbelievable", SoundId.ComboUnbelievable),
    ];

    [FromLayout] private readonly Animator mComboAni = null!;
    [FromLayout] private readonly Particles m_EffStar = null!;

    private readonly Queue<int> m_CheckList = [];

    /// <summary>Cells on their way into another. The registry has let go of them already.</summary>
    private readonly List<GridEntityData> _flowing = [];

    private bool m_IsKilling;
    private int m_CurTouchx;
    private int m_CurTouchy;
    private int mCurScore;
    private int mTripleKill;
    private int _unbankedScore;
    private int? _mergeSound;

    /// <summary>No turn is running, and the player may begin one.</summary>
    public bool AwaitsMove => Board.GameStatus == GameStatus.Start && !m_IsKilling && Progress.Energy > 0;

    /// <summary>From a tap, or from the making of a board, until no group is left.</summary>
    public bool IsKilling => m_IsKilling;

    private GridEntityData TouchedCell => CellAt(m_CurTouchx, m_CurTouchy);

    public virtual void OnSeleGridCell(GridEntityData gridData)
    {
        if (!AwaitsMove)
        {
            return;
        }

        (m_CurTouchx, m_CurTouchy) = (gridData.XIdx, gridData.YIdx);
        if (m_IsChangeNum)
        {
            ShowPickedCell();
        }

        GameEntry.Sound.PlaySoundById(SoundId.CellTapped);
        SetDigital(gridData.CurDigital);
        QZNotification.Push(this, Constant.Notification.EID_GUIDE, Constant.Key.SeleGrid, gridData.GridIdx);
    }

    /// <param name="digital">The tapped tile's number or, while a number is being changed, the one that it is to get.</param>
    public virtual void SetDigital(int digital)
    {
        if (m_IsChangeNum)
        {
            SetChangeDigital(digital);
            return;
        }

        var cell = TouchedCell;
        Manager.SetNumber(cell, cell.CurDigital + 1);
        AddEnergy(-1);
        CheckFinish(cell.XIdx, cell.YIdx, cell.CurDigital);
        QZNotification.Push(this, Constant.Notification.EID_GUIDE, Constant.Key.SetDigital, digital);
        Manager.InputNum++;
        Manager.SendEventInput();
    }

    /// <summary>Merges the cell's group into it or, when it has none, goes on with the queue.</summary>
    private void CheckFinish(int touchx, int touchy, int digital)
    {
        m_IsKilling = true;
        var centre = CellAt(touchx, touchy);
        var group = Manager.ClearList;
        centre.IsChecked = true;
        group.Clear();
        group.Add(centre);
        Manager.CheckNearBy(touchx, touchy, digital, 1);
        if (group.Count < TileFlood.SmallestGroup)
        {
            CheckFallKill();
            return;
        }

        mTripleKill++;
        var maxDepth = group.Max(cell => cell.Deep);
        foreach (var cell in group.Skip(1))
        {
            Flow(cell, digital, delay: FlowSeconds * (maxDepth - cell.Deep));
        }

        ViewOf(centre).ScaleTo(1.1f, FlowSeconds).Delayed(FlowSeconds * maxDepth).WhenDone(() => CompleteMerge(centre, digital));
    }

    /// <summary>Slides the tile under the one that it was reached from, which sets off just as it arrives.</summary>
    private void Flow(GridEntityData cell, int digital, float delay)
    {
        Board.GridDatas.Remove(cell.GridIdx);
        _flowing.Add(cell);
        cell.GridRoundEntity!.SortOrder(-1);
        var goal = GetPositionByIndex(cell.LinkIdx % Board.XCount, cell.LinkIdx / Board.XCount);
        ViewOf(cell).MoveTo(goal, FlowSeconds).Eased(Ease.Linear).Delayed(delay).WhenDone(() =>
        {
            GameEntry.Sound.StopSound(ref _mergeSound);
            _mergeSound = GameEntry.Sound.PlaySoundById(SoundId.Merge);
            AddScore(digital, isFinal: Progress.Energy == 0);
            _flowing.Remove(cell);
            Discard(cell);
        });
    }

    private void CompleteMerge(GridEntityData centre, int digital)
    {
        AddEnergy(1);
        AddScore(digital, isFinal: true);
        centre.GridRoundEntity!.ShowScore(mCurScore);
        ShowTipScore(mCurScore, ViewOf(centre).LocalPosition);
        Manager.SetNumber(centre, centre.CurDigital + 1);
        ViewOf(centre).ScaleTo(1, FlowSeconds);
        FallGrid(CheckBoard);
    }

    /// <param name="isFinal">
    /// False keeps the points out of the progress: a game that is left in mid-merge, with energy, merges that group again.
    /// </param>
    private void AddScore(int score, bool isFinal)
    {
        mCurScore += score;
        _unbankedScore += score;
        var total = Progress.CurScore + _unbankedScore;
        m_ScoreText.Text = $"{total}";
        Manager.SendEventScore(total);
        if (isFinal)
        {
            (Progress.CurScore, _unbankedScore) = (total, 0);
        }
    }

    private void ShowTipScore(int num, Vector2 pos)
    {
        mTipScoreItem.ShowTipByLocal(num, pos, isAutoHide: true);
        m_EffStar.Node.WorldPosition = CellParent.ToWorld(pos);
        m_EffStar.Play();
        new Sequence(m_ScoreText).Then(m_ScoreText.Node.ScaleTo(1.12f, 0.08f)).Then(m_ScoreText.Node.ScaleTo(1, 0.18f));
    }

    /// <summary>Closes the gaps and fills the columns up. Registry and progress are whole again when it returns.</summary>
    private void FallGrid(Action callbreak)
    {
        Manager.UnCheck();
        var longest = 0f;
        for (var x = 0; x < Board.XCount; x++)
        {
            foreach (var (from, to, seconds) in ColumnFall.Plan(Board.YCount, y => Board.GridDatas.ContainsKey(IndexOf(x, y))))
            {
                longest = Math.Max(longest, seconds);
                if (from is { } row)
                {
                    MoveDown(CellAt(x, row), to, seconds);
                }
                else
                {
                    CreateOneBox(x, to, seconds);
                }
            }
        }

        Board.Later(longest + RestAfterFall, callbreak);
    }

    private void MoveDown(GridEntityData cell, int y, float seconds)
    {
        Board.GridDatas.Remove(cell.GridIdx);
        cell.ResetIdxy(cell.XIdx, y);
        cell.ResetGridId(IndexOf(cell.XIdx, y));
        Board.AddGridData(cell.GridIdx, cell);
        Progress.SetGridData(cell.GridIdx, cell.CurDigital, 0);
        DropIntoPlace(cell, seconds);
    }

    private void CreateOneBox(int x, int y, float seconds)
    {
        var number = Manager.NextFallNumber();
        Progress.SetGridData(IndexOf(x, y), number, 0);
        SpawnCell(x, y, GetPositionByIndex(x, Board.YCount), number, cell =>
        {
            QZDebug.Log($">> CreateOneBox show in{cell.GridIdx}");
            cell.IsDefaultShow = true;
            cell.SetDigital(number, DigitalType.Sure);
            DropIntoPlace(cell, seconds);
        });
    }

    private void DropIntoPlace(GridEntityData cell, float seconds) =>
        ViewOf(cell).MoveTo(GetPositionByIndex(cell.XIdx, cell.YIdx), seconds).Eased(Ease.InOutQuad);

    private void CheckBoard()
    {
        MakeCheckList();
        CheckFallKill();
    }

    /// <summary>Top row first and from the left, so a group made by the fall merges into its first cell in that order.</summary>
    private void MakeCheckList()
    {
        mCurScore = 0;
        m_CheckList.Clear();
        for (var y = Board.YCount - 1; y >= 0; y--)
        {
            for (var x = 0; x < Board.XCount; x++)
            {
                m_CheckList.Enqueue(IndexOf(x, y));
            }
        }
    }

    private void CheckFallKill()
    {
        Manager.UnCheck();
        if (m_CheckList.TryDequeue(out var index))
        {
            var cell = Board.GridDatas[index];
            CheckFinish(cell.XIdx, cell.YIdx, cell.CurDigital);
        }
        else
        {
            EndTurn();
        }
    }

    private void EndTurn()
    {
        if (mTripleKill >= ShortestCombo)
        {
            ShowTripleKill(mTripleKill);
        }

        (mTripleKill, m_IsKilling) = (0, false);
        Progress.SaveData();
        if (Progress.Energy == 0 && !Manager.CanRevive)
        {
            GameOver();
            return;
        }

        if (Progress.Energy == 0)
        {
            GameEntry.UI.OpenUIForm(UIFormId.KillNumReviveForm);
        }

        ShowEnergyTips();
    }

    private void ShowTripleKill(int num)
    {
        var (word, sound) = Combos[Math.Min(num - ShortestCombo, Combos.Length - 1)];
        foreach (var child in mComboAni.Node.Children)
        {
            child.Active = child.Name == word;
        }

        mComboAni.Node.Active = true;
        mComboAni.Play(word);
        GameEntry.Sound.PlaySoundById(sound);
    }

    private void OnGameRevice(bool isTaken)
    {
        if (!isTaken)
        {
            GameOver();
            return;
        }

        Manager.CanRevive = false;
        AddEnergy(PlayerLevelsData.FullEnergy);
        WithdrawEnergyVideo();
    }

    private void GameOver()
    {
        Board.GameStatus = GameStatus.Fail;
        Board.SaveGameOver();

        // Nothing wins or loses a challenge here, so one that was started ends like any other game.
        Manager.IsChallenge = false;
        mHasEnergyVideo = EnergyVideo.Active = false;
        ShowPauseOrBack();
        ShowResult();
    }

    private void ShowResult() => QZNotification.Push(this, Constant.Notification.EID_PRO_GameBase, Constant.Key.Settlement);

    /// <summary>Drops what is left of a turn. Its delayed steps end with the board's clean-up.</summary>
    private void AbandonTurn()
    {
        _flowing.ForEach(Discard);
        _flowing.Clear();
        m_CheckList.Clear();
        (m_IsKilling, mTripleKill, mCurScore, _unbankedScore) = (false, 0, 0, 0);
        mTipScoreItem.Hide();
        mComboAni.Node.Active = false;
    }

    private static void Discard(GridEntityData cell)
    {
        cell.GridRoundEntity?.Despawn();
        cell.Recycle();
    }

    private static Node ViewOf(GridEntityData cell) => cell.GridRoundEntity!.Node;
}
