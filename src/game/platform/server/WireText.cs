using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace QZ.Platform.Server;

/// <summary>Pieces of the JSON texts that the command client writes by hand, to keep their exact bytes.</summary>
internal static class WireText
{
    /// <summary>"key":"value", with only those characters escaped that JSON cannot hold as they are.</summary>
    public static string Member(string key, object? value)
    {
        var member = new StringBuilder($"\"{key}\":\"");
        foreach (var letter in Convert.ToString(value, CultureInfo.InvariantCulture) ?? "")
        {
            _ = letter switch
            {
                '"' or '\\' => member.Append('\\').Append(letter),
                < ' ' => member.Append($"\\u{(int)letter:x4}"),
                _ => member.Append(letter),
            };
        }

        return member.Append('"').ToString();
    }

    /// <summary>The two members by which a reply finds its request.</summary>
    public static string Address(NetData request) =>
        $"{Member(QZNetKey.Command, request.Command)},{Member(QZNetKey.Timestamp, request.Index)}";

    /// <summary>The text as a JSON object, or null when it is none.</summary>
    public static JsonObject? ReadObject(string? text)
    {
        try
        {
            return JsonNode.Parse(text ?? "", documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
