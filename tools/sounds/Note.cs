namespace QZ.Tools.Sounds;

/// <summary>The pentatonic scale of C, in which any two notes agree. The values count semitones, with 440 Hz at 69.</summary>
public enum Note
{
    G3 = 55,
    A3 = 57,
    C4 = 60,
    D4 = 62,
    E4 = 64,
    G4 = 67,
    A4 = 69,
    C5 = 72,
    D5 = 74,
    E5 = 76,
    G5 = 79,
    A5 = 81,
    C6 = 84,
    D6 = 86,
    E6 = 88,
    G6 = 91,
    A6 = 93,
    C7 = 96,
}
