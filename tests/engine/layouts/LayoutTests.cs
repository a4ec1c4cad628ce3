/*
 * Checks how layout markup becomes nodes: where they are placed, how pieces are filled in, how
 * mistakes are reported, and how columns and rows arrange their children. Markup goes in through
 * TestApp.Show, which returns the node that the assertions then examine. The stage is 1080 by 1920
 * with its origin at the bottom left, so y grows upwards.
 */
using QZ.Engine;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Headless;

namespace QZ.Tests.Engine.Layouts;

public sealed class LayoutTests : IDisposable
{
    private readonly TestApp _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Without margins a node is centred and x and y shift it: (1080 - 100) / 2 + 10 = 500 and
    /// (1920 - 20) / 2 - 10 = 940. A margin on one side fixes that edge, so top 8 with height 100
    /// gives y = 1920 - 8 - 100 = 1812. Margins on both sides set the length, 1080 - 40 - 20 =
    /// 1020. The pivot does not move the rectangle.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0, 1080, 1920)]
    [InlineData("inset='10' top='20'", 10, 10, 1060, 1890)]
    [InlineData("size='100 20' x='10' y='-10'", 500, 940, 100, 20)]
    [InlineData("left='48' top='8' size='100'", 48, 1812, 100, 100)]
    [InlineData("right='48' bottom='8' size='100' pivot='0 1'", 932, 8, 100, 100)]
    [InlineData("left='40' right='20' height='100' pivot='1'", 40, 910, 1020, 100)]
    public void Margins_and_lengths_place_a_node(string attributes, float x, float y, float width, float height) =>
        Assert.Equal(new Rect(x, y, width, height), _app.Show($"<Node name='N' {attributes} />").WorldRect);

    [Fact]
    public void The_use_of_a_piece_fills_its_parameters_amends_its_nodes_and_adds_others()
    {
        var node = _app.Show("""
            <Color id="sky" value="#0000FF" />
            <Style id="big" fontSize="80" color="sky" />
            <Piece id="Tag" text="none"><Node width="10" height="10"><Label name="Text" style="big" text="$text!" /></Node></Piece>
            <Tag name="N" text="Hi" width="300"><Node name="Text" fontSize="50" /><Node name="Extra" /></Tag>
            """);

        var label = node.Get<Label>("Text");
        // The size 50 given at the use wins over the style's 80, while the colour still comes from
        // the style.
        Assert.Equal(("Hi!", 50, new Color(0, 0, 1)), (label.Text, label.FontSize, label.Color));
        // The use replaces the width, and the height of 10 stays from the piece.
        Assert.Equal((300, 10), (node.Size.X, node.Size.Y));
        Assert.Equal(["Text", "Extra"], node.Children.Select(child => child.Name));
    }

    [Theory]
    [InlineData("<Imgae name='A' />", "no component or piece 'Imgae'")]
    [InlineData("<Image name='A' colour='white' />", "no 'colour'")]
    [InlineData("<Image name='A' color='mauve' />", "'mauve' is not a colour")]
    [InlineData("<Node name='A' width='1,5x' />", "not a number")]
    [InlineData("<Label name='A' align='Up' />", "not one of Left, Center, Right")]
    [InlineData("<Label name='A' style='loud' />", "no style 'loud'")]
    [InlineData("<Slider name='A' bar='Gone' />", "no child 'Gone'")]
    [InlineData("<Animator><Clip id='A'><Track keys='1' /></Clip></Animator>", "time:value")]
    [InlineData("<Node name='A'>", "does not match")]
    public void A_mistake_is_reported_with_file_line_and_cause(string element, string cause)
    {
        // The line break puts the faulty element on the second line, which the message, counting
        // from one, must name.
        var mistake = Assert.Throws<InvalidDataException>(() => _app.Show($"<Node name='Root'>\n{element}</Node>"));

        Assert.StartsWith("inline.layout(2): ", mistake.Message);
        Assert.Contains(cause, mistake.Message);
    }

    [Fact]
    public void A_column_closes_the_gap_of_a_hidden_child_and_a_row_shares_its_width()
    {
        var column = _app.Show("""
            <Column name="C" width="100" top="0" hug="Height" gap="10" padding="0 5">
              <Node name="A" height="20" />
              <Node name="B" height="30" />
              <Row name="R" height="40" gap="20" pack="Share">
                <Node name="Left" />
                <Row name="Right"><Node name="Dot" size="10" /></Row>
              </Row>
            </Column>
            """);

        column["B"].Active = false;
        // Arranges again before anything is read, so that the sizes take account of the hidden
        // child.
        Stage.Arrange();

        // Heights 20 and 40, one gap of 10 and padding of 5 above and below make 80; with B and
        // its gap it would be 120.
        Assert.Equal(80, column.Size.Y);
        // The column starts at x = 490. The row's two children share 100 - 20, so each gets 40 and
        // the second starts at 490 + 40 + 20 = 550. The row's lower edge is 1920 - 80 + 5 = 1845.
        Assert.Equal(new Rect(550, 1845, 40, 40), column["R/Right"].WorldRect);
        Assert.Equal(new Rect(565, 1860, 10, 10), column["R/Right/Dot"].WorldRect);
    }
}
