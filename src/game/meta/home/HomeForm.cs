/*
 * Switches between the game, task and settings panels and hands the chosen game to the menu
 * procedure. Opening needs a ProcedureMenu as user data; without one OnOpen stops early and later
 * starts do nothing. The game panel gets its logic during initialisation, while the other two are
 * built on their first click and from then on reopened with the screen. A tap on a game card runs
 * through GameListForm, which plays the leave animations of both forms and then calls StartGame
 * here. Tabs can also be chosen by notification between OnOpen and OnClose.
 */
using QZ.Binoxxo;
using QZ.Board;
using QZ.Engine;
using QZ.Engine.Animation;
using QZ.Engine.Drawing;
using QZ.Engine.Layouts;
using QZ.Engine.Scene;
using QZ.Foundation;
using QZ.Framework.Events;
using QZ.KillNum;
using QZ.Meta.Settings;
using QZ.Meta.Tasks;
using QZ.Platform;
using QZ.Shell;
using QZ.Shell.Procedures;
using QZ.Shell.Startup;
using QZ.Sudoku;
using QZ.UI;

namespace QZ.Meta.Home;

/// <summary>The menu that every game starts from and returns to: three tabs under one top bar.</summary>
public sealed class HomeForm : QZHUxForm
{
    private const string HomeActionState = "HomeActionState";
    private const int Leaving = 2;

    private const string HomeModule = "Home";
    private const string UIRoot = "Modules";
    private const string TaskListLayout = "TaskList";
    private const string SettingListLayout = "SettingList";

    private FormBase mTopLayer = null!;
    private GameListForm mGameListForm = null!;

    // Built when their tab is first shown: most visits never leave the game list.
    private TaskListForm? mTaskListForm;
    private SettingForm? mSettingForm;
    /// <summary>
    /// In the order game, tasks, settings; the click handlers and SelectTab rely on these
    /// positions.
    /// </summary>
    private HomeTab[] _tabs = [];
    private ProcedureMenu? m_ProcedureMenu;

    /// <summary>The screen has just opened, and chooses its first tab without a click.</summary>
    private bool isOpen = true;

    public FormBase TopLayer => mTopLayer;

    /// <summary>Starts a game in the ordinary way, not as the daily challenge.</summary>
    public void StartGame(GameMode game)
    {
        // The managers are shared instances, so a flag left by StartLevel would otherwise turn the
        // next ordinary game into a challenge.
        ManagerOf(game)?.IsChallenge = false;
        if (game == GameMode.KillNum)
        {
            // A difficulty set earlier by StartLevel would otherwise stay in the shared manager.
            KillNumMgr.Instance.Diffculty = GameDifficulty.Easy;
        }

        m_ProcedureMenu?.StartGame(game);
    }

    /// <summary>Starts one level as the daily challenge.</summary>
    public void StartLevel(GameMode game, GameDifficulty difficulty, int level)
    {
        // The manager holds all three values before the procedure starts the game. This path goes
        // past StartGame, which would clear the challenge flag and, for KillNum, overwrite the
        // difficulty.
        if (ManagerOf(game) is { } manager)
        {
            (manager.Diffculty, manager.Level, manager.IsChallenge) = (difficulty, level, true);
        }

        m_ProcedureMenu?.StartGame(game);
    }

    /// <summary>
    /// Called by GameListForm while its own cards leave. It only animates: the game starts later,
    /// when that form's OnGameEnterEvent calls StartGame.
    /// </summary>
    public void PlayAnimationOut()
    {
        Node.Get<Animator>().SetInt(HomeActionState, Leaving);
        mTopLayer.PlayAnimationOut(isCallClose: true);
    }

    /// <summary>
    /// Null stands for a mode without a manager; callers then skip the manager's settings.
    /// GameListForm also tests the result for ILevelModeMgr to learn whether a game has levels.
    /// </summary>
    internal static IModeMgr? ManagerOf(GameMode game) => game switch
    {
        GameMode.Sudoku => SudokuMgr.Instance,
        GameMode.Binoxxo => BinoxxoMgr.Instance,
        GameMode.KillNum => KillNumMgr.Instance,
        _ => null,
    };

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        QZDebug.Log(">>>> OnInit ");
        StatisticsManager.Instance.Init();
        StatisticsManager.Instance.SendEvent("loading_complete");

        _tabs =
        [
            new HomeTab(Node["BottomNode/BtnGame"], Node["Center/QZGameListForm"], Title: "游戏", Icon: "home"),
            new HomeTab(Node["BottomNode/BtnTask"], Node["Center/QZTaskListForm"], Title: "任务", Icon: "renwu"),
            new HomeTab(Node["BottomNode/BtnSetting"], Node["Center/QZSettingForm"], Title: "设置", Icon: "shez"),
        ];
        mGameListForm = _tabs[0].Panel.GetOrAdd<GameListForm>();
        mGameListForm.Init(this);

        AddButtonListener("BottomNode/BtnGame", OnClickGame);
        AddButtonListener("BottomNode/BtnTask", OnClickTask);
        AddButtonListener("BottomNode/BtnSetting", OnClickSetting);
        mTopLayer = Node["TopNode"].GetOrAdd<FormBase>();
        mTopLayer.OnInit("");
        Node.Get<Animator>().SetInt(HomeActionState, 0);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        QZDebug.Log(">>>> OnOpen ");
        GameEntry.Analytics.SendEvent("home");
        m_ProcedureMenu = userData as ProcedureMenu;
        // Returning here leaves the panels unopened and the notification handler unregistered.
        if (m_ProcedureMenu is null)
        {
            Log.Warning("ProcedureMenu is invalid when open MenuForm.");
            return;
        }

        GameEntry.Event.Push(this, UpdateResourceEventArgs.Create(UpdateResourceEventType.CloseLoading));
        mGameListForm.Open(this);
        // Null until the tab is first clicked; the click handler then opens the new panel itself.
        mTaskListForm?.Open(this);
        mSettingForm?.Open(this);
        // Must come before OnClickGame, whose SelectTab would otherwise play the click sound for a
        // tab that nobody tapped.
        isOpen = true;
        mTopLayer.OnOpen(null);
        OnClickGame();
        QZNotification.AddNotification(Constant.Notification.EID_PRO_Home, OnEventHandle);
        GameEntry.Platform.ShowAd(AdsType.AT_NativeBanner, AdPlacement.AppBanner);
        GameEntry.Platform.CloseConfigAd(AdsType.AT_Banner_Bottom, AdPlacement.NativeBanner);
        RatingMgr.Instance.ShowTraing();
        // The notice waits half a second and is skipped if another form is open by then, so a
        // prompt raised by the line above comes first.
        SaveNotice.Check();
    }

    /// <summary>At the start of the game the screen is there at once; only a return to it is animated.</summary>
    protected override void OnFirstFrame() => Node.All<Animator>().ForEach(animator => animator.SkipToEnd());

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        mGameListForm.UiClose();
        mTaskListForm?.UiClose();
        mTopLayer.OnClose();
        QZNotification.RemoveNotification(Constant.Notification.EID_PRO_Home, OnEventHandle);
        if (!isShutdown)
        {
            // The prompt may have come up while this screen was leaving, and must not lie over the game.
            GameEntry.UI.GetUIForm(UIFormId.RatingForm)?.Close();
        }
    }

    private void OnClickGame()
    {
        SelectTab(1);
        // Sorts and draws the cards again, so the last game played and the progress shown are
        // current each time the tab is chosen.
        mGameListForm.InitUI();
    }

    private void OnClickTask()
    {
        // Only the first click builds and opens the panel; later ones just show it, and OnOpen
        // reopens it with the screen.
        if (mTaskListForm is null)
        {
            mTaskListForm = BuildPanel<TaskListForm>(_tabs[1], TaskListLayout, form => form.Init(this));
            mTaskListForm.Open(this);
        }

        SelectTab(2);
    }

    private void OnClickSetting()
    {
        if (mSettingForm is null)
        {
            mSettingForm = BuildPanel<SettingForm>(_tabs[2], SettingListLayout, form => form.Init(this));
            mSettingForm.Open(this);
        }

        SelectTab(3);
    }

    /// <summary>Fills a tab's empty panel from its layout, and puts the screen's logic on it.</summary>
    private T BuildPanel<T>(HomeTab tab, string layout, Action<T> init)
        where T : Component, new()
    {
        // The layout goes in before init runs, so that the form can find its nodes under the
        // panel.
        GameEntry.Resource.LoadNow<Layout>(AssetUtility.GetUIFormAsset(layout, HomeModule, UIRoot)).Instantiate(tab.Panel);
        var form = tab.Panel.GetOrAdd<T>();
        init(form);

        // What sorts itself inside the home screen was moved with it when the screen took its place; the new part follows.
        foreach (var sorted in tab.Panel.All<ISorted>())
        {
            // The shift is how far the screen has moved from its designed depth: at depth 120
            // instead of 100, an order of 3 becomes 23.
            sorted.Order += Depth - OriginalDepth;
        }

        return form;
    }

    /// <param name="index">Counted from 1.</param>
    private void SelectTab(int index)
    {
        // True only for the choice that OnOpen makes. A tab chosen by notification sounds like a
        // tapped one.
        if (!isOpen)
        {
            PlayClick();
        }

        isOpen = false;
        mTopLayer.SetTitle(GameEntry.Localization.Translate(_tabs[index - 1].Title));
        SelectBtnShowBg(index);
    }

    private void SelectBtnShowBg(int index)
    {
        QZDebug.Log($">>>> SelectBtnShowBg {index}");
        foreach (var tab in _tabs)
        {
            // HomeTab is a record, so == compares contents; the tabs differ in title, and exactly
            // one matches.
            tab.Show(isSelected: tab == _tabs[index - 1]);
        }
    }

    private void OnEventHandle(object? sender, EventBase e)
    {
        // GameListForm listens under the same id and handles SelectPlayGame, which matches no case
        // here. The tab must be sent as an int: a boxed UIFormId would not match these patterns.
        switch (e)
        {
            case QZEventArgs { EventType: Constant.Key.SelectHomeTag, UserData: (int)UIFormId.GameListForm }:
                OnClickGame();
                break;
            case QZEventArgs { EventType: Constant.Key.SelectHomeTag, UserData: (int)UIFormId.TaskListForm }:
                OnClickTask();
                break;
            case QZEventArgs { EventType: Constant.Key.SelectHomeTag, UserData: (int)UIFormId.SettingForm }:
                OnClickSetting();
                break;
            case QZEventArgs { EventType: Constant.Key.DailyChallenge }:
                GameEntry.UI.OpenUIForm(UIFormId.DailyChallengeForm, this);
                break;
        }
    }
}
