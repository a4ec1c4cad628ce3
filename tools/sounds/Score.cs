using static QZ.Tools.Sounds.Note;
using static QZ.Tools.Sounds.Timbre;

namespace QZ.Tools.Sounds;

/// <summary>The game's sounds. The more often one is heard, the shorter and quieter it is.</summary>
public static class Score
{
    /// <summary>In the order of their ids, from 1.</summary>
    public static IReadOnlyList<Sound> Sounds { get; } =
    [
        new("click", Peak: 0.14, [new(Wood, G5, Length: 0.045)]),
        new("coin", Peak: 0.2, Run(Bell, step: 0.04, ring: 0.16, G6, C7)),
        new("reward", Peak: 0.42, [.. Run(Bell, step: 0.065, ring: 0.5, G5, C6, E6, G6), .. Chord(0, 0.5, C5)]),
        new("lose", Peak: 0.36, [.. Run(Round, step: 0.18, ring: 0.45, E4, D4, C4), new(Round, A3, Length: 0.8, Start: 0.54)]),
        new("win", Peak: 0.52,
        [
            .. Run(Wood, step: 0.095, ring: 0.4, G4, C5, E5, G5),
            new(Bell, C6, Length: 1.05, Start: 0.42),
            new(Bell, G6, Length: 0.8, Start: 0.62, Level: 0.25),
            .. Chord(0.42, 1.05, C4, G4, E5),
        ]),
        new("undo", Peak: 0.24, [new(Round, G4, Length: 0.13, From: E5)]),
        new("place", Peak: 0.32, [new(Wood, C5, Length: 0.17), new(Wood, G5, Length: 0.1, Level: 0.25)]),
        new("conflict", Peak: 0.32, Run(Round, step: 0.11, ring: 0.19, A3, G3)),
        new("notes_on", Peak: 0.22, Run(Wood, step: 0.06, ring: 0.11, D5, A5)),
        new("notes_off", Peak: 0.2, Run(Wood, step: 0.06, ring: 0.11, A5, D5)),
        new("erase", Peak: 0.18, [new(Brush, G5, Length: 0.11), new(Brush, D5, Length: 0.13, Start: 0.08, Level: 0.8)]),
        new("hint", Peak: 0.32, Run(Bell, step: 0.07, ring: 0.42, A5, E6, A6)),
        new("select", Peak: 0.16, [new(Wood, E5, Length: 0.06)]),
        new("note", Peak: 0.17, [new(Wood, D6, Length: 0.07)]),
        new("line", Peak: 0.38, Run(Bell, step: 0.06, ring: 0.36, C5, E5, G5, C6)),
        new("merge", Peak: 0.26, [new(Wood, G5, Length: 0.12, From: G4)]),
        Combo("good", peak: 0.34, under: [C4], C5, E5),
        Combo("great", peak: 0.38, under: [G4], D5, E5, G5),
        Combo("excellent", peak: 0.42, under: [C4, G4], E5, G5, A5, C6),
        Combo("amazing", peak: 0.46, under: [A3, E4, C5], G5, A5, C6, D6, E6),
        Combo("unbelievable", peak: 0.5, under: [C4, G4, E5], A5, C6, D6, E6, G6, C7),
    ];

    /// <summary>Notes one after the other, each ringing on under the next.</summary>
    private static Tone[] Run(Timbre timbre, double step, double ring, params Note[] notes) =>
        [.. notes.Select((note, i) => new Tone(timbre, note, ring, Start: i * step))];

    /// <summary>A quiet bed for a tune to rest on.</summary>
    private static Tone[] Chord(double start, double length, params Note[] notes) =>
        [.. notes.Select(note => new Tone(Round, note, length, start, Level: 0.35))];

    /// <summary>A run that lands on a chord; the longer the run, the longer it rings.</summary>
    private static Sound Combo(string word, double peak, Note[] under, params Note[] notes)
    {
        const double Step = 0.06;
        var ring = 0.24 + 0.06 * notes.Length;
        return new($"combo_{word}", peak, [.. Run(Bell, Step, ring, notes), .. Chord((notes.Length - 1) * Step, ring, under)]);
    }
}
