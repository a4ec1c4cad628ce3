namespace QZ.Tools.Levels;

/// <summary>The tutorials' boards. Their steps point at certain cells, so these two are the same whatever the seed.</summary>
internal static class Tutorials
{
    /// <summary>Cell 47 (a 3) is the only gap of its row, cell 33 (an 8) of its column, and cell 40 (a 5) of its box.</summary>
    public static readonly Puzzle Sudoku = Puzzle.Parse("""
        9 9
        .39.824.1 639782451
        457...2.. 457193286
        ...64.9.. 182645937
        82.961574 823961574
        9..4.8362 971458362
        .46327... 546327819
        715.3.64. 715239648
        ...8..1.. 394876125
        26.51.79. 268514793
        """);

    /// <summary>
    /// Cell 16 is an X beside a pair of Os. Cell 8 is an O, since its column has its three Xs. Cell 7 is an X, and
    /// with those last two the other way round their row would equal the bottom one.
    /// </summary>
    public static readonly Puzzle Binoxxo = Puzzle.Parse("""
        6 6
        OOXOXX OOXOXX
        OXOXXO OXOXXO
        XOXOOX XOXOOX
        OXOO.X OXOOXX
        X..XOO XXOXOO
        XOXXOO XOXXOO
        """);
}
