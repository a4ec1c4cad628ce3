namespace QZ.Board;

/// <summary>One cell of a level: what it shows at the start, and what belongs in it.</summary>
public sealed class LevelsInfo
{
    private int m_Value;
    private int m_Answer;
    private bool m_ShowValue;

    /// <summary>The value shown at the start; 0 leaves the cell to the player.</summary>
    public int Value
    {
        get => m_Value;
        set => m_Value = value;
    }

    public int Answer
    {
        get => m_Answer;
        set => m_Answer = value;
    }

    /// <summary>False for a cell that was emptied for the player. Play does not read it.</summary>
    public bool ShowValue
    {
        get => m_ShowValue;
        set => m_ShowValue = value;
    }

    public static LevelsInfo Create(int value, int answer, bool isShow) =>
        new() { Value = value, Answer = answer, ShowValue = isShow };

    public void Clear() => (m_Value, m_Answer, m_ShowValue) = (0, 0, true);
}
