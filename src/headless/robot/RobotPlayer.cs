using System.Numerics;
using QZ.Engine;
using QZ.Engine.Input;
using QZ.Engine.Scene;
using QZ.Shell;

namespace QZ.Headless.Robot;

/// <summary>A player without patience or plan, who does to the game whatever a hand and a desktop can.</summary>
public sealed class RobotPlayer
{
    private readonly TestGame _game;
    private readonly Dice _dice;
    private readonly Invariants _invariants;
    private readonly (int Weight, Action Do)[] _moves;
    private readonly Queue<string> _lastMoves = [];

    /// <param name="restarts">Without restarts, whatever piles up has the whole run to do so.</param>
    public RobotPlayer(TestGame game, long seed, bool restarts = true)
    {
        var restart = restarts ? 1 : 0;
        (_game, _dice, _invariants) = (game, new Dice(seed), new Invariants());
        _moves =
        [
            (400, TapAControl),
            (60, TapAControlTwice),
            (40, TapTwoControls),
            (100, TapAnywhere),
            (20, Drag),
            (20, TurnTheWheel),
            (300, MakeAGoodMove),
            (6, FinishTheLevel),
            (30, Linger),
            (1, LingerForMinutes),
            (10, PauseAndResume),
            (6, LetVideosFailOrWork),
            (6, GoHome),
            (2 * restart, QuitAndStartAgain),
            (restart, CrashAndStartAgain),
            (restart, ComeBackTomorrow),
            (restart, ChangeLanguage),
        ];
    }

    /// <summary>What it did last, oldest first, for the report of a failure.</summary>
    public IEnumerable<string> LastMoves => _lastMoves;

    /// <summary>The names of the screens that it has come across.</summary>
    public SortedSet<string> ScreensSeen { get; } = new(StringComparer.Ordinal);

    /// <summary>Makes one move, waits a moment or not at all, and checks the game.</summary>
    /// <exception cref="PlayException">The game has logged an error or broken a rule.</exception>
    public void Step()
    {
        var lot = _dice.Range(0, _moves.Sum(move => move.Weight));
        var move = _moves.First(move => (lot -= move.Weight) < 0).Do;
        Note(move.Method.Name);
        move();
        _game.Step(_dice.Pick([0, 0, 1, 2, 5, 12, 20, 40]));
        _invariants.CheckProgress();
        ScreensSeen.UnionWith(GameEntry.UI.Forms.Select(form => form.Name));
    }

    /// <summary>Finds its way to the home screen by taps, and checks that nothing has piled up.</summary>
    public void GoHome()
    {
        new WayHome(_game, _dice).Walk();
        _invariants.CheckAtHome();
    }

    private void Note(string what)
    {
        _lastMoves.Enqueue(what);
        if (_lastMoves.Count > 16)
        {
            _lastMoves.Dequeue();
        }
    }

    private Vector2 AnyPoint() => new Vector2(_dice.Fraction(), _dice.Fraction()) * Stage.Size;

    /// <summary>A board has many cells and few buttons, so first a parent is chosen and then one of its controls.</summary>
    private Vector2 AnyControl()
    {
        var controls = _game.Buttons();
        if (controls.Count == 0)
        {
            return AnyPoint();
        }

        var control = _dice.Pick([.. _dice.Pick([.. controls.GroupBy(node => node.Parent)])]);
        Note($"  {PathOf(control)}");
        return control.WorldRect.Center;
    }

    /// <summary>From the name of the control's group of screens on, as a tutorial names a node; the whole path outside the groups.</summary>
    private static string PathOf(Node control) =>
        GameEntry.UI.Groups.FirstOrDefault(group => control.IsWithin(group.Node)) is { } group
            ? $"{group.Name}{control.Path[group.Node.Path.Length..]}"
            : control.Path;

    private void TapAControl() => _game.TapAt(AnyControl());

    private void TapAControlTwice() => TapQuickly(AnyControl(), null);

    private void TapTwoControls() => TapQuickly(AnyControl(), AnyControl());

    private void TapQuickly(Vector2 first, Vector2? second)
    {
        Pointer.Press(first);
        Pointer.Release(first);
        _game.Step(_dice.Range(0, 10));
        Pointer.Press(second ?? first);
        Pointer.Release(second ?? first);
        _game.Step(2);
    }

    private void TapAnywhere() => _game.TapAt(AnyPoint());

    private void Drag() => _game.Drag(AnyPoint(), AnyPoint(), _dice.Range(1, 12), fling: _dice.Range(0, 2) == 0);

    private void TurnTheWheel() => _game.Wheel(AnyPoint(), _dice.Range(-8, 9));

    private void MakeAGoodMove()
    {
        if (!GoodMoves.TryOne(_game, _dice))
        {
            TapAControl();
        }
    }

    private void FinishTheLevel()
    {
        for (var moves = 0; moves < 300 && GoodMoves.TryOne(_game, _dice);)
        {
            moves++;
        }
    }

    private void Linger() => _game.Wait(_dice.Range(1f, 7f));

    private void LingerForMinutes() => _game.Wait(_dice.Range(60, 500));

    /// <summary>Now and then the machine sleeps meanwhile, for up to a night, and the wall clock runs on alone.</summary>
    private void PauseAndResume()
    {
        App.SetPaused(true);
        _game.Step(_dice.Range(0, 60));
        _game.Host.PassTime(_dice.Range(0, 600));
        _game.Host.Sleep(TimeSpan.FromSeconds(_dice.Pick([0, 0, 0, 30, 3600, 36000])));
        App.SetPaused(false);
    }

    private void LetVideosFailOrWork() => _game.Platform.VideosFail = _dice.Range(0, 3) == 0;

    private void QuitAndStartAgain() => _game.QuitAndStartAgain();

    private void CrashAndStartAgain() => _game.CrashAndStartAgain();

    private void ComeBackTomorrow() => _game.QuitAndStartAgain(later: TimeSpan.FromDays(1));

    private void ChangeLanguage()
    {
        GoHome();
        _game.InLanguage(_dice.Pick(GameLanguages.Shipped));
    }
}
