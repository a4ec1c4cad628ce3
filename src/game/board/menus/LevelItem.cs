/*
 * Draws one level button and sends its taps to the level form, which decides what may be played.
 * OnRender binds the children once and then refreshes them from the saved progress. On leaving,
 * the clip's event resets the animator and tells the form, which may then open the board.
 */
using QZ.Engine;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Foundation;
using QZ.Meta;
using QZ.UI;

namespace QZ.Board.Menus;

/// <summary>One button of the level list: a level that can be played, the next one in turn, or one that lies ahead.</summary>
public abstract class LevelItem : MenuItem
{
    private const string Atlas = "Home_Classic_Main";

    [FromLayout] private Color _reachedColor = Color.Black;
    [FromLayout] private Color _nextColor = Color.Black;
    [FromLayout] private Color _aheadColor = Color.Black;

    private Label txtLevel = null!;
    private Image mBtnLevelImage = null!;
    private Image mImgNew = null!;
    private LevelForm? mLevelForm;
    private DifficultyLevelInfo mLevelInfo = null!;
    private int mLevel;

    public void OnRender(DifficultyLevelInfo userData, int index, LevelForm form)
    {
        if (mLevelForm is null)
        {
            Bind(form);
        }

        (mLevelInfo, mLevel) = (userData, index + 1);
        var next = GameLevelManager.Instance.GetLevelData(mLevelInfo.GameId, mLevelInfo.DifficultyId).Level + 1;
        var canPlay = form.CanPlay(mLevel);
        txtLevel.Text = $"{mLevel}";
        // The next level is tested first because it may not be playable. In a locked difficulty
        // with 3 levels passed, level 4 is next but beyond the trial: it keeps the next colour,
        // and a tap offers the unlock.
        txtLevel.Color = mLevel == next ? _nextColor : canPlay ? _reachedColor : _aheadColor;
        mImgNew.Node.Active = mLevel == next;
        UIUtils.ReplaceImageAtlasInModules(mBtnLevelImage, Atlas, canPlay || mLevel == next ? "guanqiadi" : "guanqiadi2");
    }

    /// <summary>Called by the leave clip.</summary>
    public void OnLevelItemEvent()
    {
        // Resets the state before the form may close, so that Out is not left set for the next
        // showing.
        PlayAnimationEnter();
        QZDebug.Log($">>> OnDiffcultyItemEvent ActionState :{(int)ActionState}");
        mLevelForm?.OnItemLeft();
    }

    private void Bind(LevelForm form)
    {
        mLevelForm = form;
        txtLevel = Node.Get<Label>("Image/TxtLevel");
        mBtnLevelImage = Node.Get<Image>("Image/BtnLevel");
        mImgNew = Node.Get<Image>("Image/ImgNew");
        mBtnLevelImage.Node.Get<Button>().Clicked += () => form.OnLevelTapped(mLevel);
    }
}
