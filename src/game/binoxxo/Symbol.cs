namespace QZ.Binoxxo;

/// <summary>What a Binoxxo cell can hold, as the numbers that levels and saved games use.</summary>
public static class Symbol
{
    public const int Empty = 0;
    public const int X = 1;
    public const int O = 2;

    /// <summary>What a tap makes of it: empty, X, O, and empty again.</summary>
    public static int Next(int symbol) => (symbol + 1) % 3;

    public static int Opposite(int symbol) => symbol == X ? O : X;

    public static string Text(int symbol) => symbol switch
    {
        X => "X",
        O => "O",
        _ => "",
    };
}
