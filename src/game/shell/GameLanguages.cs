using System.Globalization;
using QZ.Framework.Localization;

namespace QZ.Shell;

/// <summary>Which languages the game ships, which of them the player can pick, and which a first start keeps.</summary>
public static class GameLanguages
{
    /// <summary>The language that stands in where no other applies.</summary>
    public const Language Fallback = Language.English;

    /// <summary>Of the shipped languages, Portuguese alone writes a decimal comma.</summary>
    private static readonly NumberFormatInfo DecimalComma = NumberFormatInfo.ReadOnly(new NumberFormatInfo { NumberDecimalSeparator = "," });

    /// <summary>Every language that has a dictionary.</summary>
    public static IReadOnlyList<Language> Shipped { get; } =
        [Language.English, Language.ChineseTraditional, Language.ChineseSimplified, Language.PortuguesePortugal, Language.Korean];

    /// <summary>The language picker's, in the order of its buttons.</summary>
    public static IReadOnlyList<Language> Offered { get; } =
        [Language.English, Language.ChineseTraditional, Language.PortuguesePortugal, Language.Korean];

    /// <summary>
    /// The device languages that a first start plays in. Any other starts in <see cref="Fallback"/>, which is then stored, so a
    /// device in Simplified Chinese or Portuguese starts in English; a player who picks a language keeps it.
    /// </summary>
    public static IReadOnlyList<Language> KeptAtFirstStart { get; } = [Language.English, Language.ChineseTraditional, Language.Korean];

    /// <summary>How numbers are written in the language, whatever the device's regional settings.</summary>
    public static NumberFormatInfo NumbersOf(Language language) =>
        language == Language.PortuguesePortugal ? DecimalComma : NumberFormatInfo.InvariantInfo;
}
