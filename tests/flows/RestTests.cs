/*
 * Counts the frames in which the game asked to be drawn, by taking the unasked ones from the total
 * at 60 frames a second. AuditsRest is switched on before counting, and each count begins after a
 * second in which the opening can settle. Stage.Version serves as a second witness of whether the
 * screen changed. The last test applies the same idea to saving, which must stop once nothing is
 * new.
 */
using QZ.Engine.Scene;
using QZ.Headless;
using QZ.Headless.Robot;
using QZ.Shell;

namespace QZ.Tests.Flows;

/// <summary>The window sleeps until input or the next moment that the game has asked for; these show that it may.</summary>
public sealed class RestTests
{
    /// <summary>
    /// The number is the most frames a screen may ask for in ten seconds: one a second where a
    /// clock is shown, none at home.
    /// </summary>
    public static TheoryData<string, int> StillScreens => new()
    {
        { "home", 0 },
        { "sudoku", 10 },
        { "binoxxo", 10 },
    };

    [Theory]
    [MemberData(nameof(StillScreens))]
    public void A_still_screen_asks_for_a_frame_only_when_its_clock_shows_the_next_second(string screen, int mostFrames)
    {
        using var game = Open(screen);
        game.AuditsRest = true;
        game.Wait(1);

        var before = (Stage.Version, game.FramesUnasked);
        game.Wait(10);

        var asked = 600 - (game.FramesUnasked - before.FramesUnasked);
        // Ten seconds can begin anywhere between two ticks of the clock, so one frame fewer than
        // the most is accepted.
        Assert.InRange(asked, mostFrames == 0 ? 0 : mostFrames - 1, mostFrames);
        Assert.Equal(mostFrames > 0, Stage.Version != before.Version);
    }

    [Fact]
    public void A_pulsing_killnum_board_asks_for_the_frames_in_which_its_buttons_move_and_sleeps_through_their_pauses()
    {
        using var game = TestGame.AtKillNum();
        game.AuditsRest = true;
        game.Wait(1);

        // Two rounds of the pulse: 1.8 s of moving and 3 s of pause in each.
        var before = (Stage.Version, game.FramesUnasked);
        game.Wait(9.6);

        var asked = 576 - (game.FramesUnasked - before.FramesUnasked);
        // Moving for 1.8 s takes 108 frames, which makes 216 in two rounds. The 12 on top leave
        // room at the ends of the movements, far less than the 360 frames of pause.
        Assert.InRange(asked, 2 * 108, 2 * 108 + 12);
        Assert.NotEqual(before.Version, Stage.Version);
    }

    [Fact]
    public void A_robot_finds_no_frame_that_a_sleeping_window_would_have_missed()
    {
        using var game = TestGame.AtHome();
        game.AuditsRest = true;
        // The fixed seed repeats the same moves in each run, so a failure can be replayed.
        var robot = new RobotPlayer(game, seed: 7);
        for (var move = 0; move < 1500; move++)
        {
            robot.Step();
        }

        // The audit has something to check only in frames that were not asked for, so a robot that
        // kept the game busy would prove nothing.
        Assert.True(game.FramesUnasked > 1000, "The robot hardly ever let the game rest.");
    }

    [Fact]
    public void A_board_with_a_note_saves_the_note_once_and_then_rests_without_saving()
    {
        using var game = TestGame.AtSudoku(GameDifficulty.Intermediate, level: 5);
        var saves = 0;
        GamePlayerData.Saving += () => saves++;
        game.Tap(game.Board.FirstEmpty()).Tap("BtnNotes");
        game.TapKey(4);
        // The delayed save falls within this wait, and selecting the cell and switching to notes
        // must not add saves of their own.
        game.Wait(GamePlayerData.MoveDelay + 1);
        Assert.Equal(1, saves);

        game.Wait(10);

        Assert.Equal(1, saves);
    }

    private static TestGame Open(string screen) => screen switch
    {
        "home" => TestGame.AtHome(),
        "sudoku" => Selected(TestGame.AtSudoku(GameDifficulty.Intermediate, level: 5)),
        _ => TestGame.AtBinoxxo(GameDifficulty.Intermediate, level: 5),
    };

    /// <summary>
    /// A selected cell is part of the still screen here, so its highlight must not ask for frames
    /// either.
    /// </summary>
    private static TestGame Selected(TestGame game)
    {
        game.Tap(game.Board.FirstEmpty());
        return game;
    }
}
