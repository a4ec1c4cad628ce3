namespace QZ.UI;

/// <summary>Which of its slots a <see cref="QZGroup"/> uses.</summary>
public enum DataType
{
    String = 0,
    Font = 1,
    Sprite = 2,
    Int = 3,
    Bool = 4,
    Vector3 = 5,
    Float = 6,
    GamObject = 7,
}
