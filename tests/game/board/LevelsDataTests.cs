/*
 * Parses small levels from text and checks how cells are numbered, what the parser refuses and how
 * an edit changes a cell. A level text has a line with columns and rows, then one line per row
 * with the shown symbols and, after a space, the answers.
 */
using QZ.Board;

namespace QZ.Tests.Game.Board;

public sealed class LevelsDataTests
{
    private const string Small = "4 2\nX..O XXOO\n.O.. OOXX\n";

    /// <summary>
    /// The second text adds a byte order mark, Windows line ends and blank lines at the end, none
    /// of which survives the writing back.
    /// </summary>
    [Theory]
    [InlineData(Small)]
    [InlineData("\uFEFF4 2\r\nX..O XXOO\r\n.O.. OOXX\r\n\r\n")]
    public void Cells_are_counted_from_the_bottom_row_and_are_written_back_as_they_were_read(string text)
    {
        var level = LevelsData.Parse(text);

        Assert.Equal((4, 2), (level.X, level.Y));
        // Keys 0 to 3 are the lower line, so the O in its second column is key 1 with value 2. Key
        // 8 lies past the eight cells and reads as 0.
        Assert.Equal([0, 2, 0, 0, 1, 0, 0, 2, 0], Enumerable.Range(0, 9).Select(level.IntValue));
        Assert.Equal([2, 2, 1, 1, 1, 1, 2, 2, 0], Enumerable.Range(0, 9).Select(level.Answer));
        Assert.Equal(Small, level.ApplyData());
    }

    [Theory]
    [InlineData("", "Line 1: expected the columns and the rows")]
    [InlineData("2 -1", "Line 1: expected the columns and the rows")]
    [InlineData("99999 99999", "Line 1: expected the columns and the rows")]
    [InlineData("2 2\n1. 12", "Line 3: expected 2 rows but found 1")]
    [InlineData("2 1\n1. 12\n.1 21", "Line 3: expected 1 rows but found 2")]
    [InlineData("2 2\n1. 12\n.1 2", "Line 3: expected 2 shown symbols")]
    [InlineData("2 1\n1. 1.", "Line 2: the answer '.' in column 2")]
    [InlineData("2 2\nX. XO\n.. 21", "Line 3: the answer '2' in column 1 is not one of XO")]
    [InlineData("2 1\n.1 12", "Line 2: column 2 shows '1' but its answer is '2'")]
    public void A_malformed_level_is_refused_with_line_and_cause(string text, string message) =>
        Assert.StartsWith(message, Assert.Throws<FormatException>(() => LevelsData.Parse(text)).Message);

    /// <summary>
    /// Key 0 starts as a shown 1 and key 1 as a blank with answer 2. With isAnswer true the answer
    /// stays, so writing 7 to key 1 gives shown 7, answer 2; with false both become 7. Key 5 is
    /// outside the level and gets an entry of its own.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, 0, 1, false)]
    [InlineData(0, 0, false, 0, 0, true)]
    [InlineData(1, 7, true, 7, 2, true)]
    [InlineData(1, 7, false, 7, 7, true)]
    [InlineData(5, 5, false, 5, 5, true)]
    [InlineData(5, 0, true, 0, 0, false)]
    public void An_edit_replaces_the_answer_unless_it_is_settled(
        int key, int value, bool isAnswer, int shown, int answer, bool isShown)
    {
        var level = LevelsData.Parse("2 1\n1. 12");

        level.SetValue(key, value, isAnswer);

        Assert.Equal((shown, answer, isShown), (level.IntValue(key), level.Answer(key), level.Data[key].ShowValue));
    }
}
