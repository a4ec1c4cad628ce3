using QZ.Engine.Drawing.Effects;

namespace QZ.Engine.Layouts;

/// <summary>The colours, styles and pieces that a layout defines or uses, and the unfolding of its elements by them.</summary>
internal sealed class Definitions(Func<string, byte[]> readAsset)
{
    private const int DeepestNesting = 64;

    private readonly Dictionary<string, Color> _colors =
        new() { ["white"] = Color.White, ["black"] = Color.Black, ["clear"] = Color.Clear };

    private readonly Dictionary<string, Markup> _styles = [];
    private readonly Dictionary<string, Markup> _pieces = [];
    private readonly HashSet<string> _files = [];

    /// <summary>Takes in a file's definitions and returns its other elements.</summary>
    public List<Markup> Read(Markup file, string path) => file.Children.FindAll(element => !Define(element, path));

    public Color ToColor(string text) => _colors.TryGetValue(text, out var color) ? color : Color.Parse(text);

    /// <summary>Reads a material file, whose path starts at the file that names it.</summary>
    public Material ToMaterial(string file, string source)
    {
        var path = Resolve(source, file);
        try
        {
            return Material.Parse(path, readAsset(path));
        }
        catch (IOException)
        {
            throw new FormatException($"Can not read '{path}'.");
        }
    }

    /// <summary>The element with every piece and style in it written out.</summary>
    public Markup Expand(Markup element, int depth = 0)
    {
        if (depth > DeepestNesting)
        {
            throw element.Mistake($"The piece <{element.Tag}> contains itself.");
        }

        return _pieces.TryGetValue(element.Tag, out var piece)
            ? Expand(Unfold(piece, element), depth + 1)
            : element with { Attributes = Styled(element), Children = element.Children.ConvertAll(child => Expand(child, depth + 1)) };
    }

    /// <summary>The piece's body with its parameters filled in, and all else that the use says laid over it.</summary>
    private static Markup Unfold(Markup piece, Markup use)
    {
        var parameters = piece.Attributes.Where(parameter => parameter.Key != "id").ToDictionary();
        var rest = use with { Attributes = use.Attributes.Where(attribute => !parameters.ContainsKey(attribute.Key)).ToDictionary() };

        // Longer names first, so that "$text" does not bite into "$textColor".
        (string, string)[] values =
            [.. parameters.OrderByDescending(each => each.Key.Length).Select(each => ($"${each.Key}", use[each.Key] ?? each.Value))];
        return piece.Children is [var body] ? Merge(Fill(body, values), rest) : throw piece.Mistake("A piece holds exactly one element.");
    }

    private static Markup Fill(Markup element, (string Name, string Value)[] values)
    {
        var attributes = new Dictionary<string, string>();
        foreach (var (name, text) in element.Attributes)
        {
            var filled = text.Contains('$') ? values.Aggregate(text, (result, each) => result.Replace(each.Name, each.Value)) : text;

            // An attribute that is nothing but an empty parameter was not asked for.
            if (filled != "" || text == "")
            {
                attributes[name] = filled;
            }
        }

        return element with { Attributes = attributes, Children = element.Children.ConvertAll(child => Fill(child, values)) };
    }

    /// <summary>A child that names a node of the body, or repeats one of its components, amends that; any other is added.</summary>
    private static Markup Merge(Markup body, Markup over)
    {
        var merged = new Markup(body.Tag, over.Source, new(body.Attributes), [.. body.Children]);
        foreach (var (name, text) in over.Attributes)
        {
            merged.Attributes[name] = text;
        }

        foreach (var child in over.Children)
        {
            var twin = body.Children.FindIndex(own => own["name"] == child["name"] && (child["name"] is not null || own.Tag == child.Tag));
            if (twin >= 0 && child.Tag is not ("Clip" or "Track" or "Event" or "Component"))
            {
                merged.Children[twin] = Merge(merged.Children[twin], child);
            }
            else
            {
                merged.Children.Add(child);
            }
        }

        return merged;
    }

    private bool Define(Markup element, string path)
    {
        switch (element.Tag)
        {
            case "Use":
                Use(element, Resolve(path, element.Require("file")));
                return true;
            case "Color":
                _colors[element.Require("id")] = element.Read("value", ToColor, Color.Clear);
                return true;
            case "Style":
                _styles[element.Require("id")] = element with { Attributes = Styled(element) };
                return true;
            case "Piece":
                _pieces[element.Require("id")] = element;
                return true;
            default:
                return false;
        }
    }

    private static string Resolve(string from, string relative)
    {
        var steps = new List<string>(from.Split('/')[..^1]);
        foreach (var step in relative.Split('/'))
        {
            steps = step == ".." && steps.Count > 0 ? steps[..^1] : [.. steps, step];
        }

        return string.Join('/', steps);
    }

    private void Use(Markup use, string path)
    {
        try
        {
            if (_files.Add(path))
            {
                Read(Markup.Parse(path, readAsset(path)), path);
            }
        }
        catch (IOException)
        {
            throw use.Mistake($"Can not read '{path}'.");
        }
    }

    private Dictionary<string, string> Styled(Markup element)
    {
        if (element["style"] is not { } names)
        {
            return element.Attributes;
        }

        var attributes = new Dictionary<string, string>();
        var styles = Markup.ToList(names, ' ')
            .Select(name => _styles.GetValueOrDefault(name) ?? throw element.Mistake($"There is no style '{name}'."));
        foreach (var (name, text) in styles.Append(element).SelectMany(source => source.Attributes))
        {
            attributes[name] = text;
        }

        attributes.Remove("style");
        attributes.Remove("id");
        return attributes;
    }
}
