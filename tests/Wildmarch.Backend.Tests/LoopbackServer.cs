using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Wildmarch.Backend.Tests;

/// <summary>A real HTTP server on the loopback address. With no body set, it takes a request and never answers.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly SocketsHttpHandler _client = new() { UseProxy = false };
    private HttpListenerContext? _exchange;

    public LoopbackServer(int status, string? body)
    {
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Port = ((IPEndPoint)probe.LocalEndpoint).Port;
        }
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        (OnlineServices.Current! with { Http = _client }).Install();
        // The game's calls in this test then come back through the loop's own context, as in the game. The test
        // runner's context waits at the end of a test for everything posted to it, and only the loop runs what is
        // posted: a reply to an abandoned request that arrived after the last frame would hold the run forever.
        GameLoop.EnterThread();
#pragma warning disable RS0030 // The server answers by itself, on its own thread, while the test steps the loop.
        Received = Task.Run(async () =>
        {
            var exchange = _exchange = await _listener.GetContextAsync();
            var request = exchange.Request;
            var seen =
                $"{request.HttpMethod} {request.RawUrl} v{request.Headers["api_version"]} {new StreamReader(request.InputStream).ReadToEnd()}";
            if (body is not null)
            {
                exchange.Response.StatusCode = status;
                exchange.Response.Close(Encoding.UTF8.GetBytes(body), willBlock: true);
            }
            return seen;
        });
#pragma warning restore RS0030
        Answers = body is not null;
    }

    public int Port { get; }

    /// <summary>Method, path, API version and body of the one request.</summary>
    public Task<string> Received { get; }

    private bool Answers { get; }

    /// <summary>Frames without time wait for the sockets, so that only a silent server runs into the game's time-out.</summary>
    public T Run<T>(Task<T> call)
    {
        var patience = TimeSpan.FromSeconds(20);
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    GameLoop.Step(0);
                    return call.IsCompleted || (!Answers && Received.IsCompleted);
                },
                patience
            )
        );
        return GameLoop.Run(call);
    }

    // A silent server still holds the client's connection: its exchange is ended first, then the listener, then the
    // client.
    public void Dispose()
    {
        if (!Answers)
            _exchange?.Response.Abort();
        _listener.Close();
        _client.Dispose();
    }
}
