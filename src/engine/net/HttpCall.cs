using System.Text;
using System.Threading;

namespace QZ.Engine.Net;

/// <summary>
/// One HTTP exchange. It runs on other threads; its outcome appears on the game's thread, between frames.
/// Disposing it breaks it off.
/// </summary>
public sealed class HttpCall : IDisposable
{
    /// <summary>What is read of an answer that <see cref="MostBytes"/> does not bound otherwise.</summary>
    public const long DefaultMostBytes = 2 << 20;

    private const string FormType = "application/x-www-form-urlencoded";

    // Callers keep their own time-outs, on the game's clock.
    private static readonly Lazy<HttpClient> Client = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

    private readonly CancellationTokenSource _cancel = new();
    private readonly HttpMethod _method;
    private long _received;

    private HttpCall(HttpMethod method, string address, string? body = null, string? contentType = null)
    {
        (_method, Address, Body) = (method, address, body is null ? null : Encoding.UTF8.GetBytes(body));
        if (contentType is not null)
        {
            Headers["Content-Type"] = contentType;
        }
    }

    public string Address { get; }

    public byte[]? Body { get; set; }

    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>A file to stream the answer into, in place of <see cref="Response"/>. It appears only once it is whole.</summary>
    public string? TargetFile { get; set; }

    /// <summary>
    /// The most bytes of the answer that are read, since a server may send without end. An answer that goes on past them fails
    /// the call, unless <see cref="EndsAtMost"/>.
    /// </summary>
    public long MostBytes { get; set; } = DefaultMostBytes;

    /// <summary>The answer is taken to end after <see cref="MostBytes"/>, as a file of a listed length does; the rest is never read.</summary>
    public bool EndsAtMost { get; set; }

    /// <summary>Bytes of the answer so far.</summary>
    public long Received => Interlocked.Read(ref _received);

    public bool IsDone { get; private set; }

    /// <summary>The exchange broke down before the answer was whole.</summary>
    public bool IsNetworkError => Error is not null && !IsHttpError;

    /// <summary>The server answered with a refusal.</summary>
    public bool IsHttpError { get; private set; }

    /// <summary>Why the call failed, either way; null when it did not.</summary>
    public string? Error { get; private set; }

    public byte[] Response { get; private set; } = [];

    public static HttpCall Get(string address) => new(HttpMethod.Get, address);

    public static HttpCall Delete(string address) => new(HttpMethod.Delete, address);

    public static HttpCall Put(string address, string text) => new(HttpMethod.Put, address, text, "application/octet-stream");

    /// <summary>Posts a text as form data: escaped as a whole, its "=" included.</summary>
    public static HttpCall PostText(string address, string text) => new(HttpMethod.Post, address, FormText.Escape(text), FormType);

    public static HttpCall PostForm(string address, IEnumerable<KeyValuePair<string, string>> fields)
    {
        var pairs = fields.Select(field => $"{FormText.Escape(field.Key)}={FormText.Escape(field.Value)}");
        return new(HttpMethod.Post, address, string.Join('&', pairs), FormType);
    }

    /// <summary>Starts the exchange and returns at once.</summary>
    public HttpCall Send()
    {
        var gameThread = MainThread.Instance;
        Task.Run(async () =>
        {
            try
            {
                var response = await Exchange(_cancel.Token);
                gameThread.Post(() => (Response, IsDone) = (response, true));
            }
            catch (Exception error)
            {
                var wasRefused = error is HttpRequestException { StatusCode: not null };
                gameThread.Post(() => (Error, IsHttpError, IsDone) = (error.Message, wasRefused, true));
            }
        });
        return this;
    }

    public void Dispose() => _cancel.CancelAsync();

    private async Task<byte[]> Exchange(CancellationToken cancel)
    {
        using var request = BuildRequest();
        using var response = await Client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel);
        var content = response.EnsureSuccessStatusCode().Content;
        if (!EndsAtMost && content.Headers.ContentLength > MostBytes)
        {
            throw TooLong();
        }

        await using var answer = await content.ReadAsStreamAsync(cancel);
        if (TargetFile is not null)
        {
            await Save(answer, Path.GetFullPath(TargetFile), cancel);
            return [];
        }

        using var memory = new MemoryStream();
        await Copy(answer, memory, cancel);
        return memory.ToArray();
    }

    private HttpRequestMessage BuildRequest()
    {
        var request = new HttpRequestMessage(_method, Address) { Content = Body is null ? null : new ByteArrayContent(Body) };
        foreach (var (name, value) in Headers)
        {
            if (name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase))
            {
                (request.Content ??= new ByteArrayContent([])).Headers.Add(name, value);
            }
            else
            {
                request.Headers.Add(name, value);
            }
        }

        return request;
    }

    private async Task Save(Stream answer, string path, CancellationToken cancel)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var partial = $"{path}.{Path.GetRandomFileName()}.part";
        try
        {
            await using (var file = File.Create(partial))
            {
                await Copy(answer, file, cancel);
            }

            File.Move(partial, path, overwrite: true);
        }
        finally
        {
            File.Delete(partial);
        }
    }

    private async Task Copy(Stream from, Stream to, CancellationToken cancel)
    {
        var buffer = new byte[64 * 1024];
        for (var left = MostBytes; left > 0 || !EndsAtMost;)
        {
            // One byte past the bound is asked for, to learn whether the answer goes on.
            var count = await from.ReadAsync(buffer.AsMemory(0, (int)Math.Min(buffer.Length, left + 1)), cancel);
            if (count == 0)
            {
                return;
            }

            if (count > left)
            {
                count = EndsAtMost ? (int)left : throw TooLong();
            }

            await to.WriteAsync(buffer.AsMemory(0, count), cancel);
            Interlocked.Add(ref _received, count);
            left -= count;
        }
    }

    private InvalidDataException TooLong() => new($"The answer is longer than {MostBytes} bytes.");
}
