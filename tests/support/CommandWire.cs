using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;

namespace QZ.Tests.Support;

/// <summary>The command server's side of its protocol, written without the game's code so that it can judge it.</summary>
public static class CommandWire
{
    /// <summary>The gzip stream inside a request's form.</summary>
    public static byte[] Packed(WireRequest request) => Convert.FromBase64String(Uri.UnescapeDataString(request.Text).Split('=', 2)[1]);

    public static string Envelope(WireRequest request)
    {
        using var reader = new StreamReader(new GZipStream(new MemoryStream(Packed(request)), CompressionMode.Decompress));
        return reader.ReadToEnd();
    }

    /// <summary>Answers a request with this JSON as its data.</summary>
    public static Reply Answer(WireRequest request, string data) => Pack($"{{\"responseMsg\":{Message(request, data)}}}");

    /// <summary>A reply without its outer "responseMsg".</summary>
    public static string Message(WireRequest request, string data)
    {
        var envelope = JsonNode.Parse(Envelope(request))!;
        return new JsonObject
        {
            ["mCommand"] = (string?)envelope["mCommand"],
            ["mTimestamp"] = (string?)envelope["mTimestamp"],
            ["mData"] = JsonNode.Parse(data),
        }.ToJsonString();
    }

    public static Reply Pack(string text)
    {
        var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
        {
            gzip.Write(Encoding.UTF8.GetBytes(text));
        }

        return Reply.Text(Convert.ToBase64String(packed.ToArray()));
    }
}
