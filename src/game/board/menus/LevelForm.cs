using QZ.Engine.Scene;
using QZ.Foundation;
using QZ.Meta;
using QZ.Shell;
using QZ.UI;
using QZ.UI.Lists;

namespace QZ.Board.Menus;

/// <summary>The levels of the difficulty in the manager's record, which whoever opens it fills first.</summary>
public abstract class LevelForm(ILevelModeMgr mgr) : MenuForm(mgr)
{
    private readonly List<Node> mItemList = [];
    private Node mTop = null!;
    private FormBase mTopLayer = null!;
    private ScrollList mScorllList = null!;

    private DifficultyLevelInfo Record => Mgr.DiffLevelInfo!;

    /// <summary>Passed levels and the next one can be played; of a locked difficulty, the trial levels in any order.</summary>
    public void OnLevelTapped(int level)
    {
        QZDebug.Log($">>> StartLevel level {level}");
        var progress = GameLevelManager.Instance.GetLevelData(Record.GameId, Record.DifficultyId);
        if (progress.IsLock && level > TrialLevels)
        {
            QZDebug.Log($">>> StartLevel level 难度未解锁{level}");
            GameEntry.UI.OpenUIForm(Mgr.Screens.Unlock, userData: false);
        }
        else if (!progress.IsLock && level > progress.Level + 1)
        {
            QZDebug.Log($">>> StartLevel level 需要先通关{progress.Level + 1}");
        }
        else
        {
            StartLevel(level);
        }
    }

    /// <summary>The board opens at the end of the leave animation, in <see cref="LevelItem.OnLevelItemEvent"/>.</summary>
    public void StartLevel(int level)
    {
        ChooseLevel(Record.DifficultyId, level);
        SendLevelChosen();
        QZDebug.Log($">>> StartLevel {Mgr.Diffculty}  {level}");
        PlayAnimaStart();
    }

    /// <summary>Tells analytics of the level that the manager has just been set to.</summary>
    protected abstract void SendLevelChosen();

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mScorllList = Node.Get<ScrollList>("Center/ScrollView");
        mScorllList.onItemRender = ItemRender;
        mTop = Node["TopNode"];
        mTopLayer = mTop.Get<FormBase>();
        mTopLayer.OnInit(null);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        mTopLayer.OnOpen(this);
        mTopLayer.OnClickBack = OnClick;
        mTopLayer.SetTitle(NameOf(Record.DifficultyId));

        // The screen is pooled, and may have shown a difficulty of another length before.
        mScorllList.ChildCount = Record.MaxLevel;
        mScorllList.ReBuild();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        mTopLayer.OnClose();
    }

    private void ItemRender(int index, Node child)
    {
        child.Get<LevelItem>().OnRender(Record, index, this);
        if (!mItemList.Contains(child))
        {
            mItemList.Add(child);
        }
    }

    private void PlayAnimaStart()
    {
        PlayClick();
        mTopLayer.PlayAnimationOut(isCallClose: false);
        mItemList.ForEach(item => item.Get<LevelItem>().PlayAnimationOut());
    }

    private void OnClick()
    {
        GameEntry.UI.OpenUIForm(Mgr.Screens.Difficulties, this);
        Close();
    }
}
