namespace QZ.Platform.Server;

/// <summary>Percent-escaping for the parts of an address.</summary>
public static class WebUtility
{
    public static string EscapeString(string text) => Uri.EscapeDataString(text);

    public static string UnescapeString(string text) => Uri.UnescapeDataString(text);
}
