using QZ.KillNum;

namespace QZ.Tests.Flows.KillNum;

/// <summary>Boards whose numbers are too high for the tiles that fall in, so that chance takes no part in their merges.</summary>
internal static class Boards
{
    /// <summary>No tap on the bottom-left tile merges anything.</summary>
    public const string Quiet = "11 12 13 14 15 / 16 17 18 19 20 / 21 22 23 24 25 / 26 27 28 29 30 / 41 32 33 34 35";

    /// <summary>A tap on the bottom-left tile merges three 3s.</summary>
    public const string OneMerge = "11 12 13 14 15 / 16 17 18 19 20 / 21 22 23 24 25 / 26 27 28 29 30 / 2 3 3 9 10";

    /// <summary>A tap on the 6 merges four 7s: one from its left, and two that come round a bend from its right.</summary>
    public const string Bend = "11 12 13 14 15 / 16 17 18 19 20 / 21 22 23 24 25 / 26 27 7 29 30 / 7 6 7 9 10";

    /// <summary>A tap on the bottom-left tile starts a chain of so many merges, up to seven; the new tiles may add more.</summary>
    public static string Chain(int merges)
    {
        // Each link is a pair of the number that the merge before it has made. A spoilt pair ends the chain.
        int First(int link) => 10 + link;
        int Second(int link) => link <= merges ? First(link) : 30 + link;
        return $"""
            {Second(7)} {First(5)} {Second(5)} 41 42 / {First(7)} {First(4)} {Second(4)} 43 44 /
            {Second(6)} {First(3)} {Second(3)} 45 46 / {First(6)} {First(2)} {Second(2)} 47 48 / 10 11 11 49 50
            """.ReplaceLineEndings(" ");
    }

    /// <summary>The rules' own board with these tiles, to play a turn on without a screen.</summary>
    public static KillNumBoard Read(string tiles)
    {
        var rows = tiles.Split('/').Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)).ToList();
        return new KillNumBoard(rows.Count, Enumerable.Reverse(rows).SelectMany(row => row));
    }
}
