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

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mTopLayer = Node.Get<FormBase>("TopNode");
        mTopLayer.OnInit(Text("Personal.Title"));
        mGameInfos = [.. GameEntry.DataTable.GetDataTable<QZGamesInfo>().OrderBy(game => game.Sort)];
        if (Node.Find("ItemGameMode") is { } template)
        {
            var content = Node["Center/CtnGameMode/ScrollView/Viewport/Content"];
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
        var (player, level) = (PlayerManager.Instance, Node["Center/CtnLevel"]);
        level.Get<Label>("Image/TxtLevel").Text = $"{player.UserData.mLevel}";
        level.Get<Label>("TxtNextLevel").Text = $"{player.UserData.mLevel + 1}";
        level.Get<Slider>("Slider").Value = player.LevelProgress;
        level["ImgNext"].Active = !player.IsAtHighestLevel;
        level["TxtNextLevel"].Active = !player.IsAtHighestLevel;
    }
}
