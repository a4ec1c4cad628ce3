using System.Numerics;
using QZ.Board;
using QZ.Engine.Animation;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Foundation;
using QZ.Shell;
using QZ.UI;

namespace QZ.KillNum;

// A turn as the player sees it: the tap, and each merge and fall that the board works out, shown one after the other.
// The points and the energy are the board's: a merge pays what its step says, as its tiles come in.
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

    /// <summary>Cells on their way into another. The registry has let go of them already.</summary>
    private readonly List<GridEntityData> _flowing = [];

    /// <summary>The steps of the running turn, which the board works out as they are shown.</summary>
    private IEnumerator<TurnStep>? _turn;

    private bool m_IsKilling;
    private int m_CurTouchx;
    private int m_CurTouchy;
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

        var (cell, board) = (TouchedCell, Manager.ReadBoard());
        var turn = board.Tap(cell.GridIdx, Manager.NextFallNumber);
        Manager.SetNumber(cell, board[cell.GridIdx]);
        AddEnergy(-KillNumBoard.TapCost);
        Play(turn);
        QZNotification.Push(this, Constant.Notification.EID_GUIDE, Constant.Key.SetDigital, digital);
        Manager.InputNum++;
        Manager.SendEventInput();
    }

    /// <summary>Merges the cell's group into it and goes on with the chain or, when it has none, ends the turn.</summary>
    private void CheckFinish(int touchx, int touchy) =>
        Play(Manager.ReadBoard().Turn(IndexOf(touchx, touchy), Manager.NextFallNumber));

    /// <summary>Merges the first group of the board, and goes on with the chain.</summary>
    private void CheckBoard() => Play(Manager.ReadBoard().Turn(tile: null, Manager.NextFallNumber));

    private void Play(IEnumerable<TurnStep> turn)
    {
        m_IsKilling = true;
        _turn = turn.GetEnumerator();
        CheckFallKill();
    }

    /// <summary>Shows the next step of the turn or, when none is left, ends it.</summary>
    private void CheckFallKill()
    {
        // A turn that was abandoned has no steps left.
        if (_turn is not { } turn)
        {
            return;
        }

        if (!turn.MoveNext())
        {
            EndTurn();
            return;
        }

        switch (turn.Current)
        {
            case MergeStep merge:
                ShowMerge(merge);
                break;
            case FallStep fall:
                FallGrid(fall);
                break;
        }
    }

    /// <summary>The deepest tiles set off first, and each passes on under the tile that it was reached from.</summary>
    private void ShowMerge(MergeStep merge)
    {
        mTripleKill++;
        foreach (var flow in merge.Flows)
        {
            Flow(Board.GridDatas[flow.Tile], flow.Into, merge.TileScore, delay: FlowSeconds * (merge.MaxDepth - flow.Depth));
        }

        var centre = Board.GridDatas[merge.Centre];
        ViewOf(centre).ScaleTo(1.1f, FlowSeconds).Delayed(FlowSeconds * merge.MaxDepth).WhenDone(() => CompleteMerge(centre, merge));
    }

    /// <summary>Slides the tile under the one that it was reached from, which sets off just as it arrives.</summary>
    /// <param name="score">What the tile brings as it arrives.</param>
    private void Flow(GridEntityData cell, int into, int score, float delay)
    {
        Board.GridDatas.Remove(cell.GridIdx);
        _flowing.Add(cell);
        cell.GridRoundEntity!.SortOrder(-1);
        var goal = GetPositionByIndex(into % Board.XCount, into / Board.XCount);
        ViewOf(cell).MoveTo(goal, FlowSeconds).Eased(Ease.Linear).Delayed(delay).WhenDone(() =>
        {
            GameEntry.Sound.StopSound(ref _mergeSound);
            _mergeSound = GameEntry.Sound.PlaySoundById(SoundId.Merge);
            AddScore(score, isFinal: Progress.Energy == 0);
            _flowing.Remove(cell);
            Discard(cell);
        });
    }

    private void CompleteMerge(GridEntityData centre, MergeStep merge)
    {
        AddEnergy(merge.Energy);
        AddScore(merge.TileScore, isFinal: true);
        centre.GridRoundEntity!.ShowScore(merge.Score);
        ShowTipScore(merge.Score, ViewOf(centre).LocalPosition);
        Manager.SetNumber(centre, merge.Risen);
        ViewOf(centre).ScaleTo(1, FlowSeconds);
        CheckFallKill();
    }

    /// <param name="isFinal">
    /// False keeps the points out of the progress: a game that is left in mid-merge, with energy, merges that group again.
    /// </param>
    private void AddScore(int score, bool isFinal)
    {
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
    private void FallGrid(FallStep fall)
    {
        foreach (var drop in fall.Drops)
        {
            if (drop.From is { } row)
            {
                MoveDown(CellAt(drop.Column, row), drop.To, drop.Seconds);
            }
            else
            {
                CreateOneBox(drop.Column, drop.To, drop.Number, drop.Seconds);
            }
        }

        Board.Later(fall.Seconds + RestAfterFall, CheckFallKill);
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

    private void CreateOneBox(int x, int y, int number, float seconds)
    {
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

    private void EndTurn()
    {
        _turn = null;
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
        AddEnergy(KillNumBoard.FullEnergy);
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
        _turn = null;
        (m_IsKilling, mTripleKill, _unbankedScore) = (false, 0, 0);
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
