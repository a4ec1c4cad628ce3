/*
 * Percent-encodes text for a form body by its UTF-8 bytes, so one character may become several
 * escapes: "é" gives "%c3%a9".
 */
using System.Text;

namespace QZ.Engine.Net;

/// <summary>The escaping of a form body.</summary>
internal static class FormText
{
    private const string Reserved = "@&;:<>=?\"'/\\!#%+$,{}|^[]`";

    public static string Escape(string text)
    {
        var escaped = new StringBuilder();
        foreach (var code in Encoding.UTF8.GetBytes(text))
        {
            // Space becomes "%20", and "%" itself is reserved, so that escapes stay distinct from
            // literal text.
            if (code is <= 32 or > 126 || Reserved.Contains((char)code))
            {
                escaped.Append($"%{code:x2}");
            }
            else
            {
                escaped.Append((char)code);
            }
        }

        return escaped.ToString();
    }
}
