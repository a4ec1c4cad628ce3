/*
 * Makes one PersonalCard for each row of the games table in OnInit, then on each opening renders
 * the cards again and writes the level, the next level and the slider from PlayerManager. OnInit
 * has to run first, because it fills the fields that OnOpen and OnClose use. The top layer is a
 * form of its own, so its init, open and close are passed on from here by hand.
 */
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Foundation;
using QZ.Main;
using QZ.Shell;
using QZ.UI;

namespace QZ.Meta.Profile;

/// <summary>Shows the player's level, and a card with the progress in each game. It changes nothing.</summary>
public sealed class PersonalForm : MetaForm
{
    private readonly List<PersonalCard> mItemList = [];

    private QZGamesInfo[] mGameInfos = [];
    private FormBase mTopLayer = null!;
    private Slider mSlider = null!;
    private Label mTxtLevel = null!;
    private Label mTxtNextLevel = null!;
    private Node mImgNext = null!;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mTopLayer = Node.Get<FormBase>("TopNode");
        mTopLayer.OnInit(Text("Personal.Title"));
        mSlider = Node.Get<Slider>("Center/CtnLevel/Slider");
        mTxtLevel = Node.Get<Label>("Center/CtnLevel/Image/TxtLevel");
        mTxtNextLevel = Node.Get<Label>("Center/CtnLevel/TxtNextLevel");
        mImgNext = Node["Center/CtnLevel/ImgNext"];
        // OrderBy is stable, so games with the same Sort keep their table order.
        mGameInfos = [.. GameEntry.DataTable.GetDataTable<QZGamesInfo>().OrderBy(game => game.Sort)];
        // Without the template node the list stays empty, and OnOpen then renders no card.
        if (Node.Find("ItemGameMode") is { } template)
        {
            var content = Node["Center/CtnGameMode/ScrollView/Viewport/Content"];
            // The Select is lazy and clones the template as it runs, so it must be run through
            // only once, which AddRange does.
            mItemList.AddRange(mGameInfos.Select(game => new PersonalCard(game, template.Clone(content), Node["ItemDifficuty"])));
        }
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        mTopLayer.OnOpen(this);
        foreach (var (index, card) in mItemList.Index())
        {
            QZDebug.Log($" onItemRender :{index}");
            card.Render();
        }

        InitExpress();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        mTopLayer.OnClose();
    }

    private void OnClick()
    {
        PlayClick();
        Close();
    }

    private void InitExpress()
    {
        var player = PlayerManager.Instance;
        mTxtLevel.Text = $"{player.UserData.mLevel}";
        mTxtNextLevel.Text = $"{player.UserData.mLevel + 1}";
        mSlider.Value = player.LevelProgress;
        // At the highest level the number written above, one past the last level, is hidden
        // together with its image.
        mImgNext.Active = mTxtNextLevel.Node.Active = !player.IsAtHighestLevel;
    }
}
