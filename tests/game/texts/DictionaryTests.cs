/*
 * Checks the shipped dictionaries against each other, against the wording of a desktop game, and
 * against the keys that code, layouts and tables ask for. Texts and StartUpTexts both go through
 * Read, which picks one language's section out of an XML file. Keys in code and layouts are found
 * by running regular expressions over the source text, so a key counts only when it is written in
 * a form that a pattern covers. Keys in tables come from the rows of a running game.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using QZ.Board.Menus;
using QZ.Engine.Hosting;
using QZ.Framework.Localization;
using QZ.Headless;
using QZ.Main;
using QZ.Shell;

namespace QZ.Tests.Game.Texts;

public sealed class DictionaryTests
{
    private static readonly string Root = Folders.FindPackage();

    /// <summary>Each shipped language's own letters, and its words for touching a screen, which a desktop game does not use.</summary>
    private static readonly Dictionary<Language, (string OwnLetter, string TouchWords)> Scripts = new()
    {
        [Language.English] = ("[A-Za-z]", @"\btap"),
        [Language.PortuguesePortugal] = ("[A-Za-zÀ-ÿ]", @"\btoqu|\btoca|\becrã"),
        [Language.Korean] = (@"\p{IsHangulSyllables}", "터치|탭|누르|눌러"),
        [Language.ChineseSimplified] = (@"\p{IsCJKUnifiedIdeographs}", "触|轻点"),
        [Language.ChineseTraditional] = (@"\p{IsCJKUnifiedIdeographs}", "觸|輕點"),
    };

    /// <summary>
    /// English is left out because it is what the others are compared with.
    /// </summary>
    public static TheoryData<Language> Translations => [.. GameLanguages.Shipped.Except([Language.English])];

    public static TheoryData<Language, string, string> Writings
    {
        get
        {
            var writings = new TheoryData<Language, string, string>();
            foreach (var language in GameLanguages.Shipped)
            {
                // A shipped language without an entry in Scripts throws here, so adding a language
                // means adding its letters and touch words.
                writings.Add(language, Scripts[language].OwnLetter, Scripts[language].TouchWords);
            }

            return writings;
        }
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void Every_language_has_the_english_keys_with_the_same_placeholders(Language language)
    {
        Assert.Equal(Outline(Language.English), Outline(language));
        Assert.DoesNotContain(Texts(language).Concat(StartUpTexts(language)), text => string.IsNullOrWhiteSpace(text.Value));

        // Gives a line such as "Key: {0} {1}" for each text. Sorting the placeholders lets a
        // translation put them in another order, but a missing, extra or renamed one still changes
        // the line.
        static IEnumerable<string> Outline(Language language) => Texts(language).Concat(StartUpTexts(language))
            .Select(text => $"{text.Key}: {string.Join(' ', Find(@"(\{[^}]*\})", text.Value).Order())}")
            .Order(StringComparer.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Writings))]
    public void A_text_shows_a_value_of_its_own_and_speaks_of_clicks(Language language, string ownLetter, string touchWords)
    {
        var texts = Texts(language).Concat(StartUpTexts(language)).ToList();

        // Words of the language may be their own key, as "Shop" and "取消" are; a key with marks, digits or placeholders is a name.
        var isOwnWords = (string key) => !Regex.IsMatch(key, @"[!-/:-@\[-`{-~\d]") && Regex.Matches(key, @"\p{L}").All(letter => Regex.IsMatch(letter.Value, ownLetter));
        // A value equal to its key is accepted only if the key could be a word of that language:
        // "Shop" passes in English but fails in Korean, as its letters are not Hangul.
        Assert.Empty(texts.Where(text => text.Value == text.Key && !isOwnWords(text.Key)).Select(text => text.Key));
        Assert.Empty(texts.Where(text => Regex.IsMatch(text.Value, touchWords, RegexOptions.IgnoreCase)).Select(text => text.Key));
    }

    [Fact]
    public void Every_key_that_code_layouts_and_tables_ask_for_exists_and_no_other()
    {
        // The game has to be up before the table keys are gathered, because Rows reads them
        // through GameEntry.
        using var game = TestGame.FirstRun();
        var keys = Texts(Language.English).Keys;
        var code = Sources("src/game", "*.cs").ToList();
        // Takes each quoted text without spaces, except interpolated ones. This is far wider than
        // the look-ups, so it can show that a key may be in use but not that a literal is a key.
        var literals = code.SelectMany(source => Find("""(?<!\$)"([^"\s]+)"(?!\w)""", source)).ToHashSet();
        var askedFor = code.SelectMany(KeysInLookUps).Concat(KeysInLayouts()).Concat(KeysInTables()).Concat(NumberedKeys()).ToHashSet();

        // Some keys travel in a variable before they are looked up. They are known by their first word.
        askedFor.UnionWith(literals.Where(literal => literal.StartsWith("Game.") || Regex.IsMatch(literal, @"^Prop\w+Tips$")));

        // A key that is asked for may stand in either dictionary.
        Assert.Empty(askedFor.Except(keys).Except(StartUpTexts(Language.English).Keys));
        // Only the main dictionary is searched for unused keys, and a key that appears as a
        // literal anywhere in the code is let through.
        Assert.Empty(keys.Except(askedFor).Except(literals));
    }

    /// <summary>
    /// The arguments are read up to the first parenthesis or dollar sign, and each literal among
    /// them counts, so Text(won ? "A" : "B") gives both A and B. A key behind a nested call is not
    /// seen here.
    /// </summary>
    private static IEnumerable<string> KeysInLookUps(string source) =>
        Find("""(?:\bText|\bShowTip|Localization\.GetString)\(\s*([^()$]*)""", source)
            .SelectMany(arguments => Find("\"([^\"]+)\"", arguments));

    /// <summary>
    /// In a layout "#" starts both keys and hexadecimal values such as "#FFCC00". Six to eight
    /// capital hex digits are therefore not taken for a key.
    /// </summary>
    private static IEnumerable<string> KeysInLayouts() => Sources("Assets", "*.layout")
        .SelectMany(layout => Find("\"#([^\"]+)\"", layout))
        .Where(value => !Regex.IsMatch(value, "^[0-9A-F]{6,8}$"));

    private static IEnumerable<string> KeysInTables() => Rows<QZGamesInfo>().Select(row => row.GameName)
        .Concat(Rows<QZShopInfo>().SelectMany(row => new[] { row.Name, row.Desc }))
        .Concat(Rows<QZGuideInfo>().SelectMany(row => new[] { row.TipKey, row.MsgEndKey }))
        .Concat(Rows<QZTasksInfo>().SelectMany(row => new[] { $"TaskName.{row.Id}", $"Task.Desc.{row.Id}" }))
        .Where(key => key.Length > 0);

    private static IEnumerable<string> NumberedKeys()
    {
        // Times of 1 and 1000 seconds lie on either side of the par of 100, and each is tried with
        // one and two wins, so the names come from the rule's own candidates.
        var rule = new SpeedTip(Par: 100, SlowStep: 1, QuickStep: -1, Rate: 1);
        var tips = from seconds in new[] { 1, 1000 } from wins in new[] { 1, 2 } from tip in rule.Candidates(seconds, wins) select tip;
        return tips.Append(SpeedTip.None).Select(tip => $"Settlement.Tips{tip}")
            .Concat(Rows<QZGamesInfo>().SelectMany(row => row.Difficulties).Select(difficulty => $"Difficulty{difficulty}"));
    }

    private static T[] Rows<T>()
        where T : QZ.Shell.Tables.ColumnRow, new() => GameEntry.DataTable.GetDataTable<T>().GetAllDataRows();

    private static Dictionary<string, string> Texts(Language language) =>
        Read($"{AssetUtility.Root}/Localization/{language}/Dictionaries/Default.xml", language);

    private static Dictionary<string, string> StartUpTexts(Language language) =>
        Read(AssetUtility.GetBuiltinAsset("Dictionary.xml"), language);

    /// <summary>
    /// Single throws when a language has no section or two, and ToDictionary throws on a repeated
    /// key, so either mistake fails the tests that read the file.
    /// </summary>
    private static Dictionary<string, string> Read(string file, Language language) => XElement.Load(Path.Combine(Root, file))
        .Elements().Single(section => section.Attribute("Language")!.Value == $"{language}")
        .Elements().ToDictionary(text => text.Attribute("Key")!.Value, text => text.Attribute("Value")!.Value);

    private static IEnumerable<string> Sources(string folder, string pattern) =>
        Directory.EnumerateFiles(Path.Combine(Root, folder), pattern, SearchOption.AllDirectories).Select(File.ReadAllText);

    /// <summary>
    /// Returns only the first group, so each pattern must put parentheses round the part it wants.
    /// </summary>
    private static IEnumerable<string> Find(string pattern, string text) =>
        Regex.Matches(text, pattern).Select(match => match.Groups[1].Value);
}
