using System.Collections.Concurrent;
using System.Net;
using System.Text;
using System.Threading;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace QZ.Tests.Support;

/// <summary>A request as it came over the wire.</summary>
/// <param name="Target">The path and the query, still escaped.</param>
public sealed record WireRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string Text => Encoding.UTF8.GetString(Body);
}

/// <summary>What a <see cref="LoopbackServer"/> does with a request.</summary>
public sealed record Reply(Func<HttpContext, Task> Send)
{
    /// <summary>Keeps the connection open and says nothing.</summary>
    public static Reply Hang { get; } = new(context => Task.Delay(Timeout.Infinite, context.RequestAborted));

    public static Reply Status(int code) => new(context => Task.FromResult(context.Response.StatusCode = code));

    public static Reply Text(string text) => Bytes(Encoding.UTF8.GetBytes(text));

    public static Reply Bytes(byte[] bytes) => Announce(bytes.Length, bytes);

    /// <summary>Sends the bytes again and again, as long as the client listens.</summary>
    public static Reply Endless(byte[] bytes) => new(async context =>
    {
        while (!context.RequestAborted.IsCancellationRequested)
        {
            await context.Response.Body.WriteAsync(bytes, context.RequestAborted);
        }
    });

    /// <summary>Announces the bytes and sends one of them at a time, with a pause after each.</summary>
    public static Reply Trickle(byte[] bytes, TimeSpan pause) => new(async context =>
    {
        context.Response.ContentLength = bytes.Length;
        foreach (var one in bytes)
        {
            await context.Response.Body.WriteAsync(new[] { one }, context.RequestAborted);
            await context.Response.Body.FlushAsync(context.RequestAborted);
            await Task.Delay(pause, context.RequestAborted);
        }
    });

    /// <summary>Announces all the bytes, sends half of them and hangs up.</summary>
    public static Reply CutOff(byte[] bytes) => Announce(bytes.Length, bytes[..(bytes.Length / 2)]);

    /// <summary>Answers as a static web server would.</summary>
    public static Reply FromFolder(string folder, WireRequest request)
    {
        var path = Path.Join(folder, Uri.UnescapeDataString(request.Target));
        return File.Exists(path) ? Bytes(File.ReadAllBytes(path)) : Status(404);
    }

    private static Reply Announce(int length, byte[] bytes) => new(async context =>
    {
        context.Response.ContentLength = length;
        await context.Response.Body.WriteAsync(bytes);
    });
}

/// <summary>A real HTTP server on a free loopback port that remembers every request.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly ConcurrentQueue<WireRequest> _requests = new();
    private readonly WebApplication _app;

    /// <param name="port">To come back where an earlier server was; by default any free one.</param>
    public LoopbackServer(Func<WireRequest, Reply> answer, int port = 0)
    {
        Answer = answer;
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
        _app = builder.Build();
        _app.Run(Serve);
        Task.Run(() => _app.StartAsync()).Wait();
        Url = _app.Urls.Single() + "/";
    }

    /// <summary>The base address, with its closing slash.</summary>
    public string Url { get; }

    /// <summary>Runs on the server's threads, and may be replaced at any time.</summary>
    public Func<WireRequest, Reply> Answer { get; set; }

    public IReadOnlyList<WireRequest> Requests => [.. _requests];

    /// <summary>A loopback address at which nobody listens.</summary>
    public static string DeadUrl()
    {
        using var server = new LoopbackServer(_ => Reply.Hang);
        return server.Url;
    }

    public void Dispose() => Task.Run(async () =>
    {
        // The cancelled token cuts the connections that still hang.
        await _app.StopAsync(new CancellationToken(canceled: true));
        await _app.DisposeAsync();
    }).Wait();

    private async Task Serve(HttpContext context)
    {
        using var body = new MemoryStream();
        await context.Request.Body.CopyToAsync(body);
        var headers = context.Request.Headers.ToDictionary(h => h.Key, h => h.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        var target = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget;
        var request = new WireRequest(context.Request.Method, target, headers, body.ToArray());
        _requests.Enqueue(request);
        await Answer(request).Send(context);
    }
}
