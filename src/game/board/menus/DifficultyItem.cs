/*
 * Draws one difficulty card from the game's info and the player's saved progress, and passes its
 * taps to the form. OnRender may run many times on one card: the first run binds the child nodes,
 * and each run overwrites what they show. The enter clip starts a timer that moves the animator on
 * to Attention.
 */
using QZ.Engine;
using QZ.Engine.Scene;
using QZ.Engine.Timing;
using QZ.Engine.UI;
using QZ.Foundation;
using QZ.Main;
using QZ.Meta;
using QZ.Shell;
using QZ.UI;

namespace QZ.Board.Menus;

/// <summary>One card of the difficulty list: the name, the levels passed, and a lock with its price while it is locked.</summary>
public abstract class DifficultyItem : MenuItem
{
    private const string Atlas = "Common_Classic_Icon";

    /// <summary>As many of them are lit as the difficulty's number.</summary>
    [FromLayout] private Node[] _bars = [];
    [FromLayout] private Color _wonColor = Color.White;
    [FromLayout] private Color _openColor = Color.White;

    private Label mTxtName = null!;
    private Label mTxtLevel = null!;
    private Label mTxtPrice = null!;
    private Node mImgLock = null!;
    private Image mImgIcon = null!;
    private QZGamesInfo mGameInfo = null!;
    private DifficultyForm? mDifficultyForm;
    private int _index;
    private Timer? _attention;

    public void OnRender(QZGamesInfo userData, int index, DifficultyForm form)
    {
        // The form field also marks that binding is done. A second Bind would add another click
        // handler, and one tap would then call OnStart twice.
        if (mDifficultyForm is null)
        {
            Bind(form);
        }

        (mGameInfo, _index) = (userData, index);
        var levelCount = mGameInfo.LevelCounts[index];
        var price = mGameInfo.Prices[index];
        // Difficulty numbers start at 1 but the arrays at 0, so index 2 reads Prices[2] and the
        // progress of difficulty 3.
        var progress = GameLevelManager.Instance.GetLevelData(mGameInfo.Id, index + 1);

        mTxtName.Text = MenuForm.NameOf(index + 1);
        mTxtLevel.Text = $"{progress.Level}/{levelCount}";
        mTxtPrice.Text = $"{price}";
        // A price of 0 hides the lock whatever the saved lock state says.
        mImgLock.Active = price > 0 && progress.IsLock;
        Node["ImgPlay"].Active = !mImgLock.Active;
        // The cast keeps the fraction: 3 of 12 levels gives 0.25, where integer division would
        // give 0.
        Node.Get<Slider>("Progress").Value = progress.Level / (float)levelCount;
        for (var bar = 0; bar < _bars.Length; bar++)
        {
            _bars[bar].Active = bar <= index;
        }

        var isWon = progress.Level == levelCount;
        mImgIcon.Color = isWon ? _wonColor : _openColor;
        UIUtils.ReplaceImageAtlasInModules(mImgIcon, Atlas, isWon ? "jiangbei" : "jiangbei2");
    }

    /// <summary>Called by the enter clip. The delay is drawn so that the cards do not all move at once.</summary>
    public void OnDiffcultyItemEvent() =>
        _attention = Timer.After(QZMath.RandomRange(10, 30) / 10, () => ActionState = Motion.Attention);

    /// <summary>
    /// Keeps a pending timer from driving the animator after the card is disabled.
    /// </summary>
    protected override void OnDisabled() => _attention?.Cancel();

    private void Bind(DifficultyForm form)
    {
        mDifficultyForm = form;
        mTxtName = Node.Get<Label>("TxtName");
        mTxtLevel = Node.Get<Label>("TxtLevel");
        mTxtPrice = Node.Get<Label>("ImgLock/TxtPrice");
        mImgLock = Node["ImgLock"];
        mImgIcon = Node.Get<Image>("Image");
        // The handler reads _index at the time of the tap, so a redrawn card reports its latest
        // index.
        Node.Get<Button>("BtnPlay").Clicked += () =>
        {
            QZDebug.Log($">>> index {_index}");
            GameEntry.Sound.PlaySoundById(SoundId.Click);
            form.OnStart(_index);
        };
    }
}
