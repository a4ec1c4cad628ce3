using QZ.Engine.Scene;
using QZ.Foundation;
using QZ.Meta;
using QZ.Shell;
using QZ.UI;

namespace QZ.Board.Menus;

/// <summary>The levels of the difficulty in the manager's record, which whoever opens it fills first.</summary>
public abstract class LevelForm(ILevelModeMgr mgr) : ListForm(mgr)
{
    private readonly List<Node> mItemList = [];

    /// <summary>A level has been chosen in this visit, and the list is leaving for its board.</summary>
    private bool _isStarting;

    private DifficultyLevelInfo Record => Mgr.DiffLevelInfo!;

    private bool IsLocked => GameLevelManager.Instance.IsLock(Record.GameId, Record.DifficultyId);

    private int NextLevel => GameLevelManager.Instance.GetLevelData(Record.GameId, Record.DifficultyId).Level + 1;

    /// <summary>Passed levels and the next one can be played; of a locked difficulty, the trial levels in any order.</summary>
    public bool CanPlay(int level) => level <= (IsLocked ? TrialLevels : NextLevel);

    public void OnLevelTapped(int level)
    {
        QZDebug.Log($">>> StartLevel level {level}");
        if (CanPlay(level))
        {
            StartLevel(level);
        }
        else if (IsLocked)
        {
            QZDebug.Log($">>> StartLevel level 难度未解锁{level}");
            GameEntry.UI.OpenUIForm(Mgr.Screens.Unlock, userData: false);
        }
        else
        {
            QZDebug.Log($">>> StartLevel level 需要先通关{NextLevel}");
            GameEntry.UI.OpenUIForm(UIFormId.MsgDialog, QZString.Format(Text("Level.NotReached"), NextLevel));
        }
    }

    /// <summary>The board opens at the end of the leave animation, in <see cref="OnItemLeft"/>.</summary>
    public void StartLevel(int level)
    {
        ChooseLevel(Record.DifficultyId, level);
        Mgr.SendEventLevelChosen();
        QZDebug.Log($">>> StartLevel {Mgr.Diffculty}  {level}");
        _isStarting = true;
        PlayAnimaStart();
    }

    /// <summary>
    /// Called by each button at the end of its leave animation. The first one opens the board that was chosen; a leave
    /// that no choice of this visit started opens nothing.
    /// </summary>
    public void OnItemLeft()
    {
        if (_isStarting)
        {
            _isStarting = false;
            TellController(Constant.Key.PlayGameLevel);
            Close();
        }
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        _isStarting = false;
        mTopLayer.SetTitle(NameOf(Record.DifficultyId));

        // The screen is pooled, and may have shown a difficulty of another length before.
        ShowItems(Record.MaxLevel);
    }

    protected override void ItemRender(int index, Node child)
    {
        child.Get<LevelItem>().OnRender(Record, index, this);
        if (!mItemList.Contains(child))
        {
            mItemList.Add(child);
        }
    }

    protected override void OnClick()
    {
        GameEntry.UI.OpenUIForm(Mgr.Screens.Difficulties, this);
        Close();
    }

    private void PlayAnimaStart()
    {
        PlayClick();
        mTopLayer.PlayAnimationOut(isCallClose: false);

        // A hidden button would keep the leave for its next showing, and play it then.
        foreach (var item in mItemList.Where(item => item.IsLive))
        {
            item.Get<LevelItem>().PlayAnimationOut();
        }
    }
}
