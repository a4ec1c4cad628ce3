using QZ.Engine.Scene;
using QZ.Meta.Home;
using QZ.Shell;
using QZ.UI;

namespace QZ.Headless;

public sealed partial class TestGame
{
    /// <summary>A game's card on the home screen.</summary>
    public Node CardOf(GameMode game) => Form<HomeForm>().Node.All<GameListItem>().Single(card => card.Game == game).Node;

    /// <summary>Taps the play button on a game's card.</summary>
    public TestGame Play(GameMode game)
    {
        Tap(CardOf(game)["BtnGo"]);
        return this;
    }

    /// <param name="tab">The game list, the task list or the settings.</param>
    public TestGame OpenTab(UIFormId tab)
    {
        Tap($"BottomNode/{tab switch { UIFormId.TaskListForm => "BtnTask", UIFormId.SettingForm => "BtnSetting", _ => "BtnGame" }}");
        return this;
    }
}
