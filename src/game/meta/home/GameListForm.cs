using QZ.Board;
using QZ.Engine.Animation;
using QZ.Engine.Scene;
using QZ.Engine.Timing;
using QZ.Foundation;
using QZ.Framework.Events;
using QZ.Main;
using QZ.Shell;
using QZ.UI;
using QZ.UI.Lists;

namespace QZ.Meta.Home;

/// <summary>The home screen's first tab: the daily challenge and a card for each game.</summary>
public sealed class GameListForm : MetaForm
{
    private const string IsEnter = "IsEnter";
    private const string IsOut = "IsOut";
    private const float SecondsBetweenCards = 0.1f;

    private readonly List<GameListItem> mItemList = [];
    private ScrollList mScorllList = null!;
    private HomeForm mHomeForm = null!;
    private List<QZGamesInfo> mGameInfos = [];
    private QZGamesInfo? mSelect;
    private GameMode mGameMode;

    public HomeForm GetHomeForm => mHomeForm;

    /// <summary>The id of the game that was last started from its card; 0 before the first.</summary>
    internal static int LastPlayed => QZDictionaryData.Instance.GetInt(Constant.Store.GameLastPlay, 0);

    private Animator Animator => Node.Get<Animator>();

    /// <summary>The manager of <see cref="mSelect"/>, if that game has levels.</summary>
    private ILevelModeMgr? SelectedPuzzle => mSelect is null ? null : HomeForm.ManagerOf((GameMode)mSelect.Id) as ILevelModeMgr;

    public void Init(object? userData) => OnInit(userData);

    public void Open(object? userData) => OnOpen(userData);

    public void UiClose() => QZNotification.RemoveNotification(Constant.Notification.EID_PRO_Home, OnEventHandle);

    /// <summary>New games lead the list; then comes the one played last, then the rest.</summary>
    public void InitUI()
    {
        var lastId = LastPlayed;
        QZDebug.Log($">>>GameLastPlay {lastId}");
        var games = GameEntry.DataTable.GetDataTable<QZGamesInfo>();
        mGameInfos = [.. games.OrderBy(game => (Math.Min(game.Sort, 1), game.Id != lastId, game.Sort))];
        mScorllList.onItemRender = ItemRender;
        mScorllList.ChildCount = mGameInfos.Count;
        PlayAnimationEnter();
    }

    public QZGamesInfo? GetGame(GameMode mode) => mGameInfos.Find(game => game.Id == (int)mode);

    /// <summary>The game to which a task's go button led last.</summary>
    public QZGamesInfo? GetGameSelected() => mSelect;

    public void OpenGameDifficulty(QZGamesInfo game)
    {
        QZDebug.Log($">>> OpenGameDifficulty:{game.GameName}");
        QZDictionaryData.Instance.SetValue(Constant.Store.GameLastPlay, game.Id, isAdd: false);
    }

    /// <summary>The game starts when the leave animation calls <see cref="OnGameEnterEvent"/>.</summary>
    public void StartGame(GameMode mode)
    {
        mGameMode = mode;
        PlayAnimationOut();
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mScorllList = Node.Get<ScrollList>("Center/ScrollView");
        Bind("Center/BtnChallenge", OnClickChallenge);
        Bind("Center/BtnRank", OnClickRank);
        Bind("Top/Back", OnClickShop);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (Opener<HomeForm>(userData, "mHomeForm is invalid when open GameListForm.") is not { } home)
        {
            return;
        }

        mHomeForm = home;
        InitUI();
        QZNotification.AddNotification(Constant.Notification.EID_PRO_Home, OnEventHandle);
    }

    private void ItemRender(int index, Node card)
    {
        var item = card.GetOrAdd<GameListItem>();
        item.OnRender(mGameInfos[index], this);
        if (!mItemList.Contains(item))
        {
            mItemList.Add(item);
        }
    }

    private void PlayAnimationEnter()
    {
        Animator.SetBool(IsEnter, true);
        foreach (var (i, item) in mItemList.Index())
        {
            Timer.After(i * SecondsBetweenCards, item.PlayAnimationEnter);
        }
    }

    private void PlayAnimationOut()
    {
        Animator.SetBool(IsOut, true);
        foreach (var (i, item) in mItemList.Index())
        {
            Timer.After((i + 1) * SecondsBetweenCards, item.PlayAnimationOut);
        }

        mHomeForm.PlayAnimationOut();
    }

    private void OnGameEnterEvent()
    {
        Animator.SetBool(IsEnter, false);
        Animator.SetBool(IsOut, false);
        mHomeForm.StartGame(mGameMode);
        QZDebug.Log(">>> StartGame ");
    }

    private void OnClickChallenge()
    {
        GameEntry.Analytics.SendEvent("challenge_btn_challenge");
        OpenDialog(UIFormId.DailyChallengeForm);
    }

    private void OnClickRank() => OpenDialog(UIFormId.DailyChallengeSuccessForm);

    private void OnClickShop() => OpenDialog(UIFormId.DailyChallengeFailedForm);

    private void OpenDialog(UIFormId dialog) => GameEntry.UI.OpenUIForm(dialog, mHomeForm);

    private void OnEventHandle(object? sender, EventBase e)
    {
        if (e is QZEventArgs { EventType: Constant.Key.SelectPlayGame, UserData: QZTasksInfo task })
        {
            FollowTask(task);
        }
    }

    /// <summary>
    /// Leads to the lists of a task's puzzle. They are opened by the puzzle's controller and not from here, since only a
    /// running controller hears that a level was chosen or that the player wants to go back.
    /// </summary>
    private void FollowTask(QZTasksInfo task)
    {
        if (GetGame((GameMode)task.GameMode) is not { } game)
        {
            return;
        }

        mSelect = game;
        if (task.GameDifficulty != 0)
        {
            PlayGame(task.GameDifficulty);
        }
        else if (SelectedPuzzle is { } puzzle)
        {
            mHomeForm.StartGame(puzzle.GameMode);
        }
    }

    private void PlayGame(int difficuty)
    {
        QZDebug.Log($">>> PlayGame{difficuty}");
        if (SelectedPuzzle is { } puzzle)
        {
            puzzle.SetDifficultyLevelInfo(difficuty - 1);
            puzzle.StartsOnLevelList = true;
            mHomeForm.StartGame(puzzle.GameMode);
        }
    }
}
