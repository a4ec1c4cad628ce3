using System.Numerics;
using QZ.Engine;

namespace QZ.Board;

public sealed partial class GameMrg
{
    /// <summary>A plain cell.</summary>
    public static Color Color0 { get; } = Color.Parse("#FAFAFA");

    /// <summary>The selected cell.</summary>
    public static Color Color1 { get; } = Color.Parse("#FFF6B4");

    /// <summary>The other cells that show the selected digit.</summary>
    public static Color Color2 { get; } = Color.Parse("#9FE5FF");

    /// <summary>The selected cell's row, column and box, and the tutorial's pointer.</summary>
    public static Color Color3 { get; } = Color.Parse("#EAEAEA");

    /// <summary>A cell in conflict.</summary>
    public static Color Color4 { get; } = Color.Parse("#FFB7B7");

    /// <summary>The flash of the end ripple.</summary>
    public static Color Color5 { get; } = Color.Parse("#858989");

    /// <summary>A given digit, and Binoxxo's X.</summary>
    public static Color Color_F1 { get; } = Color.Parse("#2C2C2C");

    /// <summary>A player's digit, and Binoxxo's O.</summary>
    public static Color Color_F2 { get; } = Color.Parse("#1A58B7");

    /// <summary>A digit in conflict, and a count over its limit.</summary>
    public static Color Color_F3 { get; } = Color.Parse("#BF2020");

    /// <summary>A given Binoxxo cell.</summary>
    public static Color Color_B1 { get; } = Color.Parse("#EAEAEA");

    /// <summary>The chosen font size.</summary>
    public static Color Color_FS1 { get; } = Color.Parse("#1A58B7");

    /// <summary>The KillNum tile whose number is about to be changed.</summary>
    public static Color Color_GCS1 { get; } = Color.Parse("#CAFE95");

    public static bool IsSameColor(Color a, Color b) =>
        new Vector4(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A).LengthSquared() < 1e-10f;
}
