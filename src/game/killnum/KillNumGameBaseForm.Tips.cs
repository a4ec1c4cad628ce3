/*
 * Counts play time in whole seconds from OnUpdate while the status is Start, and uses the same
 * beat to measure idleness. Five idle seconds introduce the change button, while ShowEnergyTips,
 * called as a turn ends, introduces the energy button at three energy or less. Both pass through
 * Introduce, which stores a flag that ReadTipFlags loads again.
 */
using System.Numerics;
using QZ.Engine.Input;
using QZ.Engine.Timing;
using QZ.Shell;

namespace QZ.KillNum;

// The play clock, and the two tips that introduce the props once in an installation.
public abstract partial class KillNumGameBaseForm
{
    private const int IdleSeconds = 5;
    private const int LowEnergy = 3;

    private static readonly Vector2 AboveButton = new(0, 100);

    private bool mHasEnergyTips;
    private float mElapseSeconds;

    /// <summary>Whole seconds without a press or a merge.</summary>
    private int mInterval;

    protected bool mHasChangeTips { get; private set; }

    private bool ShowsTip => mTipViewItem.Transform.Active;

    /// <param name="pos">In the space of the tiles' parent.</param>
    public void ShowTip(string tipKey, Vector2 pos) => mTipViewItem.ShowTipByLocal(tipKey, pos, isAutoHide: false);

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        // The sum grows only in Start, as && skips the addition otherwise; a pause at 0.4 resumes
        // from 0.4.
        if (Board.GameStatus == GameStatus.Start && (mElapseSeconds += elapseSeconds) >= 1)
        {
            mElapseSeconds = 0;
            CountSecond();
        }

        if (Board.GameStatus == GameStatus.Start)
        {
            // Passes the time left to the next count, such as 0.6 after 0.4 seconds.
            Frames.WantIn(1 - mElapseSeconds);
        }

        if (Pointer.WentDown)
        {
            mInterval = 0;
            if (ShowsTip)
            {
                mTipViewItem.Hide();
            }
        }
    }

    private void ReadTipFlags()
    {
        mHasChangeTips = GameEntry.Setting.GetBool(Constant.Setting.KillNumChangeTipsShow, false);
        mHasEnergyTips = GameEntry.Setting.GetBool(Constant.Setting.KillNumEnergyTipsShow, false);
    }

    private void CountSecond()
    {
        Progress.CurTimes++;
        Manager.CurTime++;
        Manager.SendTimeEvent();
        // A running turn holds the idle count where it is and does not reset it.
        mInterval += m_IsKilling ? 0 : 1;
        if (mInterval >= IdleSeconds && !mHasChangeTips && !ShowsTip && !Board.IsTutorial)
        {
            mHasChangeTips = true;
            Introduce(ChangeButton, "Game.tips10", Constant.Setting.KillNumChangeTipsShow);
        }
    }

    private void ShowEnergyTips()
    {
        if (Board.IsTutorial)
        {
            return;
        }

        // While another tip shows, the flag stays unset, so a later turn can still bring this one.
        // Zeroing mInterval gives the change tip a fresh five-second wait.
        if (!mHasEnergyTips && Progress.Energy <= LowEnergy && !ShowsTip)
        {
            (mHasEnergyTips, mInterval) = (true, 0);
            Introduce(EnergyButton, "Game.tips11", Constant.Setting.KillNumEnergyTipsShow);
        }

        // Reached with or without a tip, since the video offer follows the energy alone.
        OfferEnergyVideo();
    }

    private void Introduce(string button, string tipKey, string shownFlag)
    {
        GameEntry.Setting.SetBool(shownFlag, true);
        // ShowTip expects the tiles' parent space, so the button's world position is converted
        // before the offset is added.
        ShowTip(tipKey, CellParent.ToLocal(m_ButtonDic[button].Node.WorldPosition) + AboveButton);
    }
}
