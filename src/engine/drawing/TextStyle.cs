namespace QZ.Engine.Drawing;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>How a text is set.</summary>
/// <param name="MinSize">It may shrink down to this size to fit its box.</param>
/// <param name="EvenDigits">All digits take the same width, so that a running clock stands still.</param>
public readonly record struct TextStyle(float Size, float MinSize, FontWeight Weight, TextAlign Align, bool Wrap, bool EvenDigits);
