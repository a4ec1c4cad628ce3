namespace QZ.Board;

/// <summary>A Sudoku or Binoxxo level. A cell's key is x + y × <see cref="X"/>, with y counted from the bottom row.</summary>
public sealed class LevelsData
{
    private readonly Dictionary<int, LevelsInfo> m_LevelsConfig = [];
    private string m_Value = "";
    private int m_X = 9;
    private int m_Y = 9;

    public Dictionary<int, LevelsInfo> Data => m_LevelsConfig;

    /// <summary>Columns.</summary>
    public int X
    {
        get => m_X;
        set => m_X = value;
    }

    /// <summary>Rows.</summary>
    public int Y
    {
        get => m_Y;
        set => m_Y = value;
    }

    /// <summary>Free text for the level's maker.</summary>
    public string Value
    {
        get => m_Value;
        set => m_Value = value;
    }

    /// <summary>How the values from 1 up are written in the level's file.</summary>
    public string Symbols { get; init; } = LevelText.Digits;

    /// <exception cref="FormatException">The text is not a level; the message gives the line and the cause.</exception>
    public static LevelsData Parse(string text) => LevelText.Read(text);

    public int IntValue(int key) => Data.GetValueOrDefault(key)?.Value ?? 0;

    public int Answer(int key) => Data.GetValueOrDefault(key)?.Answer ?? 0;

    /// <summary>Adds a given cell, unless the key has a cell already.</summary>
    public void Add(int key, int value) => Data.TryAdd(key, LevelsInfo.Create(value, value, isShow: true));

    /// <param name="isAnswer">The cell's answer is settled, and only what it shows changes.</param>
    public void SetValue(int key, int value, bool isAnswer)
    {
        Add(key, value);
        var cell = Data[key];
        cell.Value = value;
        cell.ShowValue = value != 0 || !isAnswer;
        if (!isAnswer)
        {
            cell.Answer = value;
        }
    }

    public void CleanData() => Data.Clear();

    /// <summary>The cells as they are now, in the form in which a level is stored.</summary>
    public string ApplyData() => LevelText.Write(this);
}
