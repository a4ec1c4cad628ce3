using QZ.Board;

namespace QZ.Tools.Levels;

/// <summary>A square level, cell by cell in the game's order. A given of 0 is a cell for the player.</summary>
public sealed record Puzzle(int[] Givens, int[] Answers)
{
    public int Side => (int)Math.Sqrt(Givens.Length);

    public int GivenCount => Givens.Length - Givens.Count(0);

    public static Puzzle Parse(string text)
    {
        var level = LevelsData.Parse(text);
        var keys = Enumerable.Range(0, level.X * level.Y);
        return new Puzzle([.. keys.Select(level.IntValue)], [.. keys.Select(level.Answer)]);
    }

    public string ToText(string symbols)
    {
        var level = new LevelsData { X = Side, Y = Side, Symbols = symbols };
        for (var key = 0; key < Givens.Length; key++)
        {
            level.Add(key, Answers[key]);
            level.SetValue(key, Givens[key], isAnswer: true);
        }

        return level.ApplyData();
    }
}
