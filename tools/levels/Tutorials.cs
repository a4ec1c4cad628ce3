namespace QZ.Tools.Levels;

/// <summary>The tutorials' boards. Their steps point at certain cells, so these two are the same whatever the seed.</summary>
internal static class Tutorials
{
    /// <summary>
    /// Cell 37 (a 7) is the only gap of its row, cell 78 (a 4) of its column, and cell 49 (a 6) of its box. Each lies on the top
    /// edge of its group, so that a tip above it hides none of the digits that force it.
    /// </summary>
    public static readonly Puzzle Sudoku = Puzzle.Parse("""
        9 9
        .39.82..1 639782451
        457...2.. 457193286
        ...64.9.. 182645937
        82.9.15.4 823961574
        9.1458362 971458362
        .463278.. 546327819
        715.3.64. 715239648
        ...8..1.. 394876125
        26.51.79. 268514793
        """);

    /// <summary>
    /// Cell 16 is an X beside a pair of Os. Cell 28 is an X, since its row has its three Os. Cell 8 is an O and cell 7 an X:
    /// the other way round, their row would equal the bottom one.
    /// </summary>
    public static readonly Puzzle Binoxxo = Puzzle.Parse("""
        6 6
        OOXOXX OOXOXX
        OXOX.O OXOXXO
        XOXOOX XOXOOX
        OXOO.X OXOOXX
        X..XOO XXOXOO
        XOXXOO XOXXOO
        """);
}
