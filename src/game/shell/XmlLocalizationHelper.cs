/*
 * Turns one XML dictionary into raw strings of the localisation. ParseData has ReadStrings collect
 * the entries of the current language into a list, then adds them one by one. Syntax errors and
 * the faults raised by ReadStrings itself arrive as XmlException, and Refuse turns them, like a
 * rejected key, into a warning, a LastFault and a false result.
 */
using System.Xml;
using QZ.Engine;
using QZ.Framework.Localization;

namespace QZ.Shell;

/// <summary>Reads dictionaries written as XML. A file may carry several languages; only the current one is looked at.</summary>
public sealed class XmlLocalizationHelper : DictionaryReader
{
    public override bool ParseData(LocalizationComponent localizationManager, string dictionaryString, object? userData)
    {
        try
        {
            foreach (var (key, value, line) in ReadStrings(dictionaryString, localizationManager.Language.ToString()))
            {
                // The first rejected key ends the loop, but the strings added before it stay: when
                // the third is refused, two are in.
                if (!localizationManager.AddRawString(key, value))
                {
                    return Refuse($"Can not add raw string with key '{key}' which may be invalid or duplicate.", line);
                }
            }

            return true;
        }
        catch (XmlException error)
        {
            return Refuse($"Can not parse dictionary data with exception '{error.Message}'.", error.LineNumber);
        }
    }

    /// <summary>Reads to the end before anything is added, so that a malformed file adds nothing.</summary>
    private static List<(string Key, string Value, int Line)> ReadStrings(string xml, string language)
    {
        using var reader = XmlReader.Create(new StringReader(xml));
        var position = (IXmlLineInfo)reader;
        var strings = new List<(string, string, int)>();
        var isWanted = false;
        while (reader.Read())
        {
            switch (reader)
            {
                case { NodeType: XmlNodeType.Element, Depth: 0, Name: not "Dictionaries" }:
                    throw Fault("The root element must be 'Dictionaries'.");
                case { NodeType: XmlNodeType.Element, Depth: 1 }:
                    // Compared by exact name, such as Korean. A Dictionary without Language is a
                    // fault, whatever language is current; another element at this depth only
                    // switches collecting off until the next wanted Dictionary.
                    isWanted = reader.Name == "Dictionary" && Attribute("Language") == language;
                    break;
                case { NodeType: XmlNodeType.Element, Depth: 2, Name: "String" } when isWanted:
                    strings.Add((Attribute("Key"), Attribute("Value"), position.LineNumber));
                    break;
            }
        }

        return strings;

        // An empty attribute passes; only an absent one raises the fault.
        string Attribute(string name) => reader.GetAttribute(name) ?? throw Fault($"'{reader.Name}' lacks the attribute '{name}'.");

        XmlException Fault(string message) => new(message, null, position.LineNumber, position.LinePosition);
    }

    private bool Refuse(string message, int line)
    {
        Log.Warning(message);
        LastFault = $"Line {line}: {message}";
        return false;
    }
}
