using QZ.Engine;
using QZ.Engine.Scene;
using QZ.Engine.Timing;
using QZ.Framework.Events;

namespace QZ.Framework.Web;

/// <summary>
/// Runs web requests, a few at a time. Each ends in one <see cref="WebRequestSucceeded"/> or <see cref="WebRequestFailed"/>.
/// </summary>
public sealed class WebRequestComponent : Service
{
    // Callers that outlive a restart remember serial ids, so none may come twice.
    private static readonly Global<int> LastSerialId = new();

    private readonly PriorityQueue<Request, (int Urgency, int SerialId)> _waiting = new();
    private readonly List<Request> _running = [];
    private readonly Stack<WebRequestAgent> _idleAgents = [];

    /// <summary>The <see cref="WebRequestAgent"/> that performs the requests.</summary>
    public string AgentTypeName { get; set; } = "";

    public int AgentCount { get; set; } = 4;

    /// <summary>Real seconds that a request may take once it is sent.</summary>
    public float Timeout { get; set; } = 30;

    /// <summary>Queues a request: a POST when there is data, else a GET.</summary>
    /// <returns>The serial id that its event will carry.</returns>
    public int Add(string uri, byte[]? postData = null, object? userData = null, int priority = 0) =>
        Enqueue(uri, postData, new(null, userData), priority);

    public int AddForm(string uri, IReadOnlyDictionary<string, string> form, object? userData = null, int priority = 0) =>
        Enqueue(uri, null, new(form, userData), priority);

    internal override void Update()
    {
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            if (Clock.RealTime >= _running[i].Deadline)
            {
                Fail(_running[i], "Timeout");
            }
        }

        while (_running.Count < AgentCount && _waiting.TryDequeue(out var request, out _))
        {
            Start(request);
        }

        // An answer is posted to the game thread, which wakes it; only the deadlines need a frame of their own.
        foreach (var request in _running)
        {
            Frames.WantIn(request.Deadline - Clock.RealTime, realTime: true);
        }
    }

    private int Enqueue(string uri, byte[]? postData, WebRequestContext context, int priority)
    {
        var request = new Request(++LastSerialId.Value, uri, postData, context);
        _waiting.Enqueue(request, (-priority, request.SerialId));
        return request.SerialId;
    }

    private void Start(Request request)
    {
        _running.Add(request);
        request.Deadline = Clock.RealTime + Timeout;
        try
        {
            request.Agent = _idleAgents.TryPop(out var idle) ? idle : CreateAgent();
            if (request.PostData is null)
            {
                request.Agent.Request(request.Uri, request.Context);
            }
            else
            {
                request.Agent.Request(request.Uri, request.PostData, request.Context);
            }
        }
        catch (Exception error)
        {
            Fail(request, error.Message);
        }
    }

    private WebRequestAgent CreateAgent()
    {
        var agent = Create<WebRequestAgent>(AgentTypeName);
        agent.Completed += response => Succeed(_running.Single(request => request.Agent == agent), response);
        agent.Failed += error => Fail(_running.Single(request => request.Agent == agent), error);
        return new Node("Web Request Agent", Node).Add(agent);
    }

    private void Succeed(Request request, byte[] response) => Finish(request, new WebRequestSucceeded
    {
        SerialId = request.SerialId,
        Response = response,
        UserData = request.Context.UserData,
    });

    private void Fail(Request request, string error) => Finish(request, new WebRequestFailed
    {
        SerialId = request.SerialId,
        Error = error,
        UserData = request.Context.UserData,
    });

    private void Finish(Request request, EventBase outcome)
    {
        _running.Remove(request);
        if (request.Agent is { } agent)
        {
            agent.Reset();
            _idleAgents.Push(agent);
        }

        Push(outcome);
    }

    private sealed record Request(int SerialId, string Uri, byte[]? PostData, WebRequestContext Context)
    {
        public WebRequestAgent? Agent { get; set; }

        public double Deadline { get; set; }
    }
}
