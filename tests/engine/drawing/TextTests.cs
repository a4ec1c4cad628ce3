/*
 * Checks how text is set into a box of 400 by 400: wrapped, shrunk when it may not wrap, or
 * reported as overflowing or lacking glyphs. The tests go through Set, which asks for size 40 and
 * lets it fall to 28. Lines are counted by dividing a block's height by that of the single word
 * "one", so no font metric is written down here.
 */
using System.Numerics;
using QZ.Engine.Drawing;

namespace QZ.Tests.Engine.Drawing;

public sealed class TextTests
{
    [Theory]
    [InlineData("one two three four five six", 2)]
    [InlineData("one\ntwo\nthree", 3)]
    [InlineData("每一行都要填入一到九，不能重複。", 2)]
    [InlineData("<color=#FF0000>one</color> <color=#00FF00>two</color>", 1)]
    public void Text_wraps_inside_its_box(string text, int lines)
    {
        var block = Set(text, wrap: true);

        Assert.Equal(lines, block.Size.Y / Set("one", wrap: true).Size.Y, 0.01f);
        Assert.Equal((40, false), (block.FontSize, block.Overflows));
    }

    [Theory]
    [InlineData("Kept at\n/home/margarida/.local/share/ThreeGrids/Settings.dat", 5)]
    [InlineData("Kept at C:\\Users\\Margarida\\AppData\\Local\\ThreeGrids\\Settings.dat", 5)]
    public void A_path_too_wide_for_a_line_breaks_after_a_slash_and_the_words_around_it_stay_in_the_box(string text, int lines)
    {
        var block = Set(text, wrap: true);

        Assert.Equal(lines, block.Size.Y / Set("one", wrap: true).Size.Y, 0.01f);
        Assert.Equal((40, false), (block.FontSize, block.Overflows));
        // The lower bound shows that the widest line fills most of the 400 before it breaks.
        Assert.InRange(block.Size.X, 300, 400.5f);
    }

    [Fact]
    public void A_word_too_wide_for_any_line_leaves_the_others_wrapped()
    {
        var block = Set($"one two three four five six seven eight\n{new string('m', 40)}", wrap: true);

        Assert.True(block.Overflows);
        Assert.Equal(28, block.FontSize);
        Assert.Equal(3, block.Size.Y / Set("one", wrap: true).Size.Y * 40 / 28, 0.01f);
    }

    [Fact]
    public void A_long_line_shrinks_to_fit_and_says_when_even_that_is_not_enough()
    {
        var shrunk = Set("Próximo nível de dificuldade", wrap: false);

        Assert.InRange(shrunk.FontSize, 28, 39);
        // A width close to 400 shows that the text shrank no further than it had to.
        Assert.InRange(shrunk.Size.X, 380, 401);
        Assert.True(Set(new string('m', 40), wrap: false).Overflows);
    }

    [Theory]
    [InlineData("Português 繁體 简体 한국어", false)]
    [InlineData("\U0010FFFD", true)]
    public void Other_scripts_come_from_other_fonts(string text, bool isMissing) =>
        Assert.Equal(isMissing, Set(text, wrap: true).HasMissingGlyphs);

    private static TextBlock Set(string text, bool wrap) =>
        new(text, new TextStyle(40, 28, FontWeight.Regular, TextAlign.Center, wrap, EvenDigits: false), new Vector2(400, 400));
}
