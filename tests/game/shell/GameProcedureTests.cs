/*
 * Checks how the procedures pass between the menu, a running game and a change of scene.
 * NotingGame stands in for two game modes and writes its start, frames, messages and end into
 * _notes, so the order of that list shows the life of a game. Games are started through
 * ProcedureMenu and left by a notification to EID_PRO_Main.
 */
using QZ.Board;
using QZ.Engine;
using QZ.Engine.Timing;
using QZ.Framework.Events;
using QZ.Framework.Procedures;
using QZ.Shell;
using QZ.Shell.Procedures;
using static QZ.Shell.Constant.Notification;

namespace QZ.Tests.Game.Shell;

public sealed class GameProcedureTests : ShellRig
{
    private readonly List<string> _notes = [];

    public GameProcedureTests()
    {
        Start();
        // The games are registered after Start, because the machine and its procedures have to
        // exist first.
        var main = Machine.Get<ProcedureMain>();
        main.Register(new NotingGame(GameMode.FillSquare, _notes));
        main.Register(new NotingGame(GameMode.G2048, _notes));
    }

    private static ProcedureMachine Machine => GameEntry.Procedure.Machine!;

    [Fact]
    public void The_last_chosen_game_runs_until_the_hub_asks_for_the_menu()
    {
        // Taken while no game runs, so that the same count at the end shows that the game left no
        // subscription behind.
        var subscriptions = GameEntry.Event.SubscriptionCount;
        Machine.Get<ProcedureMenu>().StartGame(GameMode.FillSquare);
        // FillSquare was chosen just above and no frame has run since, so G2048 replaces it and
        // FillSquare never starts.
        Play(GameMode.G2048);

        QZNotification.Push(this, EID_PRO_GameBase, "Heard once");
        QZNotification.Push(this, EID_PRO_Main, Constant.Key.StartGame);
        Game.Step();
        QZNotification.Push(this, EID_PRO_Main, Constant.Key.Procedure);
        // The second message also carries the daily challenge, which the machine then holds as the
        // number 1 under that key.
        QZNotification.Push(this, EID_PRO_Main, Constant.Key.Procedure, Constant.ProcedureData.DailyChallenge);
        ReachMenu();
        QZNotification.Push(this, EID_PRO_GameBase, "Too late");
        Game.Step();

        // One frame is noted although more have run: the step in Play starts the game without an
        // update, and the step that leaves it adds none. "Too late" is missing because the game
        // had ended by then.
        Assert.Equal(["G2048 starts", "Heard once", "frame", "G2048 ends"], _notes);
        Assert.Equal(1, Machine.GetData<int>(Constant.ProcedureData.DailyChallenge));
        Assert.Equal(subscriptions, GameEntry.Event.SubscriptionCount);
    }

    [Fact]
    public void Leaving_a_game_cancels_its_timers_and_leaves_those_of_the_services()
    {
        Play(GameMode.G2048);
        var ripple = Timer.After(1, () => { });
        var pump = Timer.After(1, () => { }, lifetime: Lifetime.Process);
        // The stopped clock must not keep the game from reaching the menu, and leaving sets the
        // scale back to 1.
        Clock.Scale = 0;

        QZNotification.Push(this, EID_PRO_Main, Constant.Key.Procedure);
        ReachMenu();

        // Both timers had the same delay. The pump is still pending, so the ripple was cancelled
        // and did not simply run out.
        Assert.Equal((false, true, 1), (ripple.IsPending, pump.IsPending, Clock.Scale));
    }

    [Theory]
    [InlineData(1, "Menu", typeof(ProcedureMenu))]
    [InlineData(2, "Main", typeof(ProcedureMain))]
    public void A_change_of_scene_leads_to_the_menu_or_to_the_game(int sceneId, string scene, Type next)
    {
        Machine.SetData(Constant.ProcedureData.NextSceneId, sceneId);
        // The mode is stored as a byte, the form in which it is handed over here. The data must be
        // set before the change of state that reads it.
        Machine.SetData(Constant.ProcedureData.GameMode, (byte)GameMode.G2048);

        Detour.ToSceneChange();
        Game.Step();

        Assert.IsType(next, Machine.Current);
        Assert.True(Game.HasLogged($"{scene}.scene' OK.") && Game.IsShowing(scene));
    }

    private void Play(GameMode mode)
    {
        Machine.Get<ProcedureMenu>().StartGame(mode);
        Assert.Empty(_notes);
        Game.Step();
    }

    /// <summary>
    /// Derives from Procedure to reach its ChangeState, which lets the test enter the scene change
    /// without going through the menu.
    /// </summary>
    private sealed class Detour : Procedure
    {
        public static void ToSceneChange() => ChangeState<ProcedureChangeScene>(Machine);
    }

    private sealed class NotingGame(GameMode mode, List<string> notes) : GameBase
    {
        public override GameMode GameMode => mode;

        public override void Initialize()
        {
            base.Initialize();
            // Nothing here removes this subscription again. The count of subscriptions in the
            // first test checks that it is gone once the game has ended.
            QZNotification.AddNotification(EID_PRO_GameBase, OnEventHandle);
            notes.Add($"{mode} starts");
        }

        public override void Shutdown()
        {
            base.Shutdown();
            notes.Add($"{mode} ends");
        }

        public override void Update(float elapseSeconds, float realElapseSeconds) => notes.Add("frame");

        protected override void OnEventHandle(object? sender, EventBase args) => notes.Add(((QZEventArgs)args).EventType!);
    }
}
