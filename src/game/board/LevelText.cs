/*
 * Converts between the text of a level file and a LevelsData, behind LevelsData.Parse and
 * ApplyData. Read checks the size line and the number of lines, picks the symbol set, then has
 * ReadRow check and add row after row; the first fault ends it with a FormatException that names
 * the line. Write goes the other way. Both take the top line as the highest y, and a symbol's
 * value as its place in Symbols counted from 1, with 0 for an empty cell.
 */
using System.Globalization;
using System.Text;

namespace QZ.Board;

/// <summary>
/// The file format of a level: columns and rows, then one line a row from the top, with the shown symbols,
/// a blank, and the answers.
/// </summary>
public static class LevelText
{
    public const string Digits = "123456789";
    public const string Marks = "XO";

    private const char Empty = '.';
    private const int LargestSide = 32;

    internal static LevelsData Read(string text)
    {
        // A byte order mark would make the column count unreadable, and a newline at the end would
        // count as one more row. Carriage returns between lines stay, until Words trims them.
        var lines = text.TrimStart('\uFEFF').TrimEnd().Split('\n');
        if (Array.ConvertAll(Words(lines[0]), Side) is not [int columns, int rows])
        {
            throw Fault(1, $"expected the columns and the rows, two numbers from 1 to {LargestSide}");
        }

        if (lines.Length != rows + 1)
        {
            throw Fault(Math.Min(lines.Length, rows + 1) + 1, $"expected {rows} rows but found {lines.Length - 1}");
        }

        // The first row is enough to tell the symbol sets apart, because its answers may have no
        // gaps.
        var level = new LevelsData { X = columns, Y = rows, Symbols = lines[1].AsSpan().ContainsAny(Marks) ? Marks : Digits };
        for (var row = 1; row <= rows; row++)
        {
            ReadRow(level, lines[row], lineNumber: row + 1, y: rows - row);
        }

        return level;
    }

    internal static string Write(LevelsData level)
    {
        var text = new StringBuilder().Append(CultureInfo.InvariantCulture, $"{level.X} {level.Y}\n");
        for (var y = level.Y - 1; y >= 0; y--)
        {
            var keys = Enumerable.Range(y * level.X, level.X);
            text.AppendJoin("", keys.Select(level.IntValue).Select(Symbol)).Append(' ');
            text.AppendJoin("", keys.Select(level.Answer).Select(Symbol)).Append('\n');
        }

        return text.ToString();

        // An answer of 0 becomes '.', which Read refuses, so a level can be read back only once
        // each cell has its answer.
        char Symbol(int value) => value == 0 ? Empty : level.Symbols[value - 1];
    }

    private static void ReadRow(LevelsData level, string line, int lineNumber, int y)
    {
        if (Words(line) is not [var shown, var answers] || shown.Length != level.X || answers.Length != level.X)
        {
            throw Fault(lineNumber, $"expected {level.X} shown symbols, a blank and {level.X} answers");
        }

        for (var x = 0; x < level.X; x++)
        {
            // IndexOf gives -1 for a foreign symbol, so 0 means "not found" and the first symbol
            // counts as 1.
            var answer = level.Symbols.IndexOf(answers[x]) + 1;
            if (answer == 0)
            {
                throw Fault(lineNumber, $"the answer '{answers[x]}' in column {x + 1} is not one of {level.Symbols}");
            }

            var isGiven = shown[x] != Empty;
            if (isGiven && shown[x] != answers[x])
            {
                throw Fault(lineNumber, $"column {x + 1} shows '{shown[x]}' but its answer is '{answers[x]}'");
            }

            // In a 9 by 9 level, the third cell of the top row has x = 2 and y = 8, hence key 74.
            level.Data.Add(x + y * level.X, LevelsInfo.Create(isGiven ? answer : 0, answer, isGiven));
        }
    }

    private static string[] Words(string line) =>
        line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    private static int? Side(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var side) && side is >= 1 and <= LargestSide
            ? side
            : null;

    private static FormatException Fault(int lineNumber, string cause) => new($"Line {lineNumber}: {cause}.");
}
