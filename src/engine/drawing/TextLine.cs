namespace QZ.Engine.Drawing;

/// <summary>The letters from <paramref name="Start"/> up to <paramref name="End"/>, and their width in font sizes.</summary>
internal readonly record struct TextLine(int Start, int End, float Width)
{
    /// <summary>
    /// Breaks at line feeds, and between words wherever a line would grow wider than allowed. A word that is too wide for
    /// a line of its own, such as the path of a file, breaks after a slash.
    /// </summary>
    public static List<TextLine> Break(List<Letter> letters, float maxWidth)
    {
        var lines = new List<TextLine>();
        var (start, lastChance, lastSlash, width) = (0, 0, 0, 0f);
        for (var i = 0; i < letters.Count; i++)
        {
            var letter = letters[i];
            if (letter.Character == '\n')
            {
                lines.Add(Between(letters, start, i));
                (start, width) = (i + 1, 0);
                continue;
            }

            lastChance = i > start && letter.MayStartLineAfter(letters[i - 1]) ? i : lastChance;
            lastSlash = i > start && letter.MayStartLineAfterSlash(letters[i - 1]) ? i : lastSlash;
            width += letter.Advance;
            var end = lastChance > start ? lastChance : lastSlash;
            if (width > maxWidth && letter.Character != ' ' && end > start)
            {
                lines.Add(Between(letters, start, end));
                (start, width) = (end, Between(letters, end, i + 1).Width);
            }
        }

        lines.Add(Between(letters, start, letters.Count));
        return lines;
    }

    private static TextLine Between(List<Letter> letters, int start, int end)
    {
        while (end > start && letters[end - 1].Character == ' ')
        {
            end--;
        }

        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += letters[i].Advance;
        }

        return new TextLine(start, end, width);
    }
}
