using QZ.Engine;
using QZ.Engine.Animation;
using QZ.Engine.Scene;
using QZ.Engine.Timing;
using QZ.Engine.UI;
using QZ.Main;
using QZ.Shell;
using QZ.UI;

namespace QZ.Meta.Home;

/// <summary>A game's card: its picture, its name, how far the player has come, and the button that starts it.</summary>
public sealed class GameListItem : Component
{
    private GameListForm mGameListForm = null!;
    private QZGamesInfo mGameInfo = null!;

    private enum ActionState
    {
        Entering,
        Idle,
        Leaving,
    }

    public GameMode Game => (GameMode)mGameInfo.Id;

    private string? PlayEvent => Game switch
    {
        GameMode.Sudoku => "home_sudoku_play",
        GameMode.Binoxxo => "home_binoxxo_play",
        GameMode.KillNum => "home_killnum_rank",
        _ => null,
    };

    public void OnRender(QZGamesInfo row, GameListForm form)
    {
        (mGameInfo, mGameListForm) = (row, form);
        UIUtils.ReplaceImageAtlasInModules(Node.Get<Image>("ImgIcon"), row.IconSprite);
        Node.Get<Label>("TxtGameName").Text = GameEntry.Localization.GetString(row.GameName);
        Node["ImgLevelIcon"].Active = Node["TxtLevel"].Active = Node["TxtStar"].Active = row.Open;
        Node["ImgMask"].Active = !row.Open;
        Node["ImgNew"].Active = row.Sort == 0;
        Node["ImgLastPlay"].Active = row.Id == GameListForm.LastPlayed;
        ShowProgress();

        var play = Node.Get<Button>("BtnGo");
        play.ClearListeners();
        play.Clicked += OnClickPlay;
    }

    public void PlayAnimationEnter() => Animate(ActionState.Entering);

    public void PlayAnimationOut() => Animate(ActionState.Leaving);

    private void ShowProgress()
    {
        var levels = mGameInfo.LevelCounts;
        var passed = Enumerable.Range(1, mGameInfo.Difficulties.Length).Select(BestAt).ToList();
        var completed = passed.Zip(levels).Count(each => each.First == each.Second);
        Node.Get<Label>("TxtLevel").Text = levels.Sum() == 0 ? "" : $"{passed.Sum()}/{levels.Sum()}";

        // The endless game has no difficulties, and shows its best score.
        Node.Get<Label>("TxtStar").Text = passed.Count == 0 ? $"{BestAt(1)}" : $"{completed}/{passed.Count}";

        int BestAt(int difficulty) => GameLevelManager.Instance.GetLevelData(mGameInfo.Id, difficulty).Level;
    }

    private void OnClickPlay()
    {
        if (!mGameInfo.Open)
        {
            GameEntry.UI.ShowToast("Game.Wait");
            return;
        }

        GameEntry.Sound.PlaySoundById(SoundId.Click);
        if (PlayEvent is { } name)
        {
            GameEntry.Analytics.SendEvent(name);
        }

        if (Game == GameMode.Sudoku && !GameEntry.Setting.GetBool(Constant.Setting.NoviceGuidance, false))
        {
            GameEntry.UI.OpenUIForm(UIFormId.NoviceGuidanceForm, mGameListForm.GetHomeForm);
            return;
        }

        mGameListForm.OpenGameDifficulty(mGameInfo);
        mGameListForm.StartGame(Game);
    }

    /// <summary>The card has come in. Each one nods a moment later, not all at once.</summary>
    private void OnGameItemEvent()
    {
        if (mGameInfo.Open)
        {
            Timer.After(Dice.Shared.Range(10, 30) / 100f, () => Animate(ActionState.Idle));
        }
    }

    // The timers can outlast the screen, and a state set then would greet the player on the way back.
    private void Animate(ActionState state)
    {
        if (IsLive)
        {
            Node.Get<Animator>().SetInt(nameof(ActionState), (int)state);
        }
    }
}
