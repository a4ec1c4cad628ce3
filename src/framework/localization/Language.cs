namespace QZ.Framework.Localization;

/// <summary>Languages. Their names appear in asset paths, in dictionaries and in the stored settings.</summary>
public enum Language
{
    Unspecified = 0,
    Afrikaans = 1,
    ChineseSimplified = 8,
    ChineseTraditional = 9,
    English = 14,
    French = 15,
    German = 16,
    Italian = 17,
    Japanese = 18,
    Korean = 28,
    PortuguesePortugal = 37,
    Russian = 38,
    Spanish = 39,
}
