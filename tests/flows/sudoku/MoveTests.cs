/*
 * Plays the first Easy level through taps on cells, digit keys and tool buttons, and checks what
 * the player would see and hear: digits, inks, backgrounds, key counts, notes, tips and sounds,
 * besides the events that are reported. The tests use the inherited Game, Board, Open and
 * StartCounts and rest on that level's fixed layout, so another layout would break their
 * coordinates and digits. A tap on a cell selects it and the next key or tool acts on that
 * selection, so the order of taps in a chain matters.
 */
using QZ.Board;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Headless;
using QZ.Shell;

namespace QZ.Tests.Flows.Sudoku;

public sealed class MoveTests : FirstLevel
{
    [Fact]
    public void A_level_opens_with_its_givens_its_counts_and_the_first_empty_cell_selected()
    {
        // The string starts at y 8 and runs along x: its first character, a dot for an empty cell,
        // is Board[0, 8], and its tenth, the 4, is Board[0, 7].
        Assert.StartsWith(".39.82..1457...2..", Board.ToString());
        Assert.Equal(("Easy", "Level 1", StartCounts), (Game.TextOf("TxtTitle"), Game.TextOf("TxtLevel"), Game.KeyCounts));
        Assert.Equal(Board[0, 8], Board.Selected);
        Assert.Equal(["level_new_in", "level_start"], Game.Platform.EventNames.TakeLast(2));
    }

    [Fact]
    public void The_selection_shades_its_units_and_marks_its_digit_elsewhere()
    {
        var five = Board[1, 7];

        // Two taps give one sound: the second finds the cell already selected and does not clear
        // the selection.
        Assert.Equal("select", SoundsOf(() => Game.Tap(five).Tap(five)));

        Assert.All(Board.Where(cell => cell.Index != five.Index), cell => Assert.Equal(
            cell.Shown == 5 ? GameMrg.Color2 : cell.Sees(five) ? GameMrg.Color3 : GameMrg.Color0, cell.Background));
        Assert.Equal(five.Index, Board.Selected?.Index);
    }

    [Fact]
    public void A_digit_is_counted_and_the_same_key_takes_it_out_again()
    {
        Game.Tap(Open);

        // Figure n of KeyCounts tells how many of digit n are still to be placed, so one 8 turns
        // the eighth figure from 4 to 3.
        Assert.Equal("place", SoundsOf(() => Game.TapKey(8)));
        Assert.Equal((8, GameMrg.Color_F2, "335344534"), (Open.Shown, Open.Ink, Game.KeyCounts));

        Assert.Equal("", SoundsOf(() => Game.TapKey(8)));
        Assert.Equal((0, StartCounts), (Open.Shown, Game.KeyCounts));
    }

    [Fact]
    public void A_conflict_turns_the_players_digits_red_until_it_is_gone()
    {
        var (own, given) = (Board[1, 6], Board[1, 7]);
        Game.Tap(own).TapKey(8).Tap(Open);

        Assert.Equal("conflict", SoundsOf(() => Game.TapKey(8)));
        Assert.Equal((GameMrg.Color_F3, GameMrg.Color_F3, GameMrg.Color4), (Open.Ink, Board[own].Ink, Board[own].Background));

        // The 5 replaces the 8 in Open, so the clash moves from own to the given 5. A given keeps
        // its ink and shows the clash by its background alone, while own returns to Color_F2.
        Game.TapKey(5);
        Assert.Equal((GameMrg.Color_F3, GameMrg.Color_F2), (Open.Ink, Board[own].Ink));
        Assert.Equal((GameMrg.Color_F1, GameMrg.Color4), (Board[given].Ink, Board[given].Background));

        Game.TapKey(2);
        Assert.DoesNotContain(Board, cell => cell.Background == GameMrg.Color4 || (cell.Shown > 0 && cell.Ink == GameMrg.Color_F3));
    }

    [Fact]
    public void Two_digits_that_clashed_with_a_third_stay_red_when_it_goes()
    {
        // All three cells lie in column 8, so with the first erased the 8s at y 2 and y 7 still
        // clash with each other.
        Cell[] eights = [Board[8, 0], Board[8, 2], Board[8, 7]];
        Array.ForEach(eights, cell => Game.Tap(cell).TapKey(8));

        Game.Tap(eights[0]).Tap("BtnErase");

        Assert.Equal((GameMrg.Color_F3, GameMrg.Color_F3), (Board[eights[1]].Ink, Board[eights[2]].Ink));
    }

    [Fact]
    public void The_ninth_of_a_digit_hides_its_key_and_erasing_one_brings_it_back()
    {
        // FindAll makes its own list before the first key is tapped, so filling cells does not
        // disturb the loop. Three 4s are missing: the fourth figure goes from 3 to a dot, and
        // erasing the last one, which is still selected, makes it 1.
        var fours = Board.Unsolved.FindAll(cell => cell.Answer == 4);
        fours.ForEach(cell => Game.Tap(cell).TapKey(4));
        Assert.Equal("335.44544", Game.KeyCounts);

        Game.Tap("BtnErase");
        Assert.Equal("335144544", Game.KeyCounts);
    }

    /// <summary>
    /// Cell (1, 8) holds the given 3, which refuses a digit, the eraser and a hint, each with its
    /// own tip. Cell (2, 6) is empty, so the eraser finds nothing to take there.
    /// </summary>
    [Theory]
    [InlineData(1, 8, "Key5", "Game.tips2")]
    [InlineData(1, 8, "BtnErase", "Game.tips3")]
    [InlineData(1, 8, "BtnHint", "Game.tips8")]
    [InlineData(2, 6, "BtnErase", "Game.tips1")]
    public void What_can_not_be_done_to_a_cell_is_said_in_a_bubble_that_stays_on_screen_and_fades(
        int x, int y, string button, string tip)
    {
        var before = Board.ToString();

        Game.Tap(Board[x, y]).Tap(button);

        Assert.Equal((TestGame.Text(tip), before, StartCounts), (Game.Tip, Board.ToString(), Game.KeyCounts));
        Stage.Arrange();
        var bubble = Game.Find("TipNode").WorldRect;
        // Together the two ranges make the bubble span the cell's X and keep at least 32 from
        // either side of the stage.
        Assert.InRange(bubble.X, 32, Board[x, y].Node.WorldPosition.X);
        Assert.InRange(bubble.Max.X, Board[x, y].Node.WorldPosition.X, Stage.Size.X - 32);
        var header = new[] { "BtnPause", "BtnFontSize", "TxtTitle", "TxtLevel", "TxtTime" }.Select(name => Game.Find(name).WorldRect);
        Assert.DoesNotContain(header.Append(Board[x, y].Node.WorldRect), bubble.Overlaps);
        Game.Wait(5);
        Assert.Null(Game.Tip);
    }

    [Fact]
    public void Notes_toggle_refuse_a_digit_that_is_in_the_way_and_go_when_a_peer_takes_the_digit()
    {
        Game.Tap(Open).Tap("BtnNotes");
        // The 2 is tapped three times, on, off and on, and so ends up noted. The 5 is refused
        // because Board[1, 7] shows it, and that cell must be seen swollen four steps later.
        Game.TapKey(2).TapKey(8).TapKey(2).TapKey(2).TapNow(Game.KeyOf(5));
        Game.Step(4);
        Assert.Equal(("28", 0), (Open.Notes, Open.Shown));
        Assert.True(Board[1, 7].Node.Scale.X > 1.2f);

        Game.Tap("BtnNotes");
        Game.Tap(Board[1, 6]).TapKey(8);
        Assert.Equal("2", Open.Notes);

        Game.Tap("BtnNotes");
        // The selection is still (1, 6), which now holds an 8, so a note is refused there.
        Assert.Equal(TestGame.Text("Game.tips6"), Game.TapKey(2).Tip);
        Game.Tap(Open).Tap("BtnErase");
        Assert.Equal("", Open.Notes);
    }

    [Fact]
    public void A_refused_note_swells_every_cell_in_its_way_though_two_of_them_share_a_row()
    {
        // The first two share row 6 with Open, and the third is the 9 in its column. Board[3, 6]
        // lies in the same row without a 9 and has to keep its size.
        Cell[] inTheWay = [Board[1, 6], Board[6, 6], Board[2, 8]];
        Game.Tap(inTheWay[0]).TapKey(9).Tap(Open).Tap("BtnNotes");

        Game.TapNow(Game.KeyOf(9));
        Game.Step(4);

        Assert.Equal("", Open.Notes);
        Assert.All(inTheWay, cell => Assert.True(cell.Node.Scale.X > 1.2f));
        Assert.Equal(1, Board[3, 6].Node.Scale.X);
        Assert.Equal(inTheWay.Select(cell => cell.Index).Order(), GameMrg.Instance.SameGridList.Select(cell => cell.GridIdx).Order());
    }

    [Fact]
    public void Undo_gives_a_cell_its_earlier_digit_though_other_moves_came_between()
    {
        Game.Tap(Open).TapKey(8).Tap(Board[0, 8]).TapKey(6).Tap(Open).TapKey(2).Tap(Board[3, 8]).Tap("BtnNotes");
        Game.TapKey(7);

        // The sequence is lazy: the five taps on Undo happen only in ToList below.
        var states = Enumerable.Range(0, 5).Select(_ =>
        {
            Game.Tap("BtnUndo");
            return (Open.Shown, Board[0, 8].Shown, Board[3, 8].Notes, Board.Selected!.X);
        });

        // Undo takes back the note 7, the 2 over the 8, the 6 and the first 8, in that order, and
        // selects the cell it changed. The fifth tap finds nothing left and changes nothing.
        Assert.Equal([(2, 6, "", 3), (8, 6, "", 2), (8, 0, "", 0), (0, 0, "", 2), (0, 0, "", 2)], states.ToList());
    }

    [Theory]
    [InlineData("eraser", ",,")]
    [InlineData("own digit", ",,")]
    [InlineData("peer's digit", "2,,")]
    public void Undo_never_brings_back_a_note_that_went_since_it_was_made(string removal, string notesAfterUndos)
    {
        Game.Tap(Open).Tap("BtnNotes");
        Game.TapKey(2).TapKey(8).Tap("BtnNotes");
        switch (removal)
        {
            case "eraser":
                Game.Tap("BtnErase");
                break;
            case "own digit":
                Game.TapKey(2);
                break;
            default:
                Game.Tap(Board[1, 6]).TapKey(8);
                break;
        }

        // With the peer's digit, the first undo removes that 8 and leaves "2", the second removes
        // the note 2, and the third changes nothing. The struck note 8 does not return at any
        // step.
        var notes = Enumerable.Range(0, 3).Select(_ =>
        {
            Game.Tap("BtnUndo");
            return Open.Notes;
        });

        // Join is what runs the lazy taps, so it must come before Open.Shown is read; in the "own
        // digit" case the 2 would otherwise still stand.
        Assert.Equal(notesAfterUndos, string.Join(',', notes));
        Assert.Equal(0, Open.Shown);
    }

    [Fact]
    public void A_completed_row_flashes_outward_from_the_cell()
    {
        Game.Tap(Board[1, 4]).Sounds.Clear();

        Game.TapNow(Game.KeyOf(7));
        Game.Wait(0.3);

        Assert.Equal(["place", "line"], Game.Sounds);
        // From x 1 the flash has reached the edge at 0 on one side and 3 on the other; x 4 is not
        // lit yet.
        Assert.Equal([0, 1, 2, 3], Board.Where(cell => cell.Background.B < 0.65f).Select(cell => cell.X));
        Game.Wait(1);
        Assert.Equal(GameMrg.Color3, Board[8, 4].Background);
    }

    [Fact]
    public void A_beginner_who_sits_idle_sees_the_right_key_pulse_until_a_cell_is_tapped()
    {
        // The key must rest for the first 5 seconds and pulse within the next 2. Tapping the cell
        // again ends the pulse, so 1.2 seconds later the key is back at 1.
        Game.Tap(Open).Wait(5);
        Assert.Equal(1, Game.KeyOf(2).Scale.X);

        Game.WaitUntil(() => Game.KeyOf(2).Scale.X > 1.15f, seconds: 2);
        Game.Tap(Open).Wait(1.2);
        Assert.Equal(1, Game.KeyOf(2).Scale.X);
    }

    [Fact]
    public void The_chosen_font_size_holds_after_a_new_start()
    {
        Game.Tap("BtnFontSize");
        Game.Tap("CtnFontSize/Large");

        Game.QuitAndStartAgain().OpenSudoku(GameDifficulty.Easy);

        Assert.Equal((84, 88), (Open.Node.Get<Label>("NumText").FontSize, Game.KeyOf(1).Get<Label>("Digit").FontSize));
    }

    [Fact]
    public void Only_the_first_visit_reports_how_the_tools_are_used_and_each_bucket_once()
    {
        // The same key puts the 6 in and takes it out by turns, and each of the ten taps counts.
        // Taps 6 to 9 report no bucket, and the tap after the restart adds nothing.
        for (var entry = 0; entry < 10; entry++)
        {
            Game.TapKey(6);
        }

        Game.QuitAndStartAgain().OpenSudoku(GameDifficulty.Easy).TapKey(6);

        const string Prefix = "game_sudoku_inputnumber_";
        Assert.Equal(
            ["01", "02", "03", "04", "05", "10"],
            Game.Platform.EventNames.Where(name => name.StartsWith(Prefix)).Select(name => name[Prefix.Length..]));
    }
}
