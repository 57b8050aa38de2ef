using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace NetCafe.Engine.Tests.Analytics;

/// <summary>
/// A collector on 127.0.0.1 and a free port. It answers each POST with the next scripted status
/// (200 once the script runs out) and keeps every body it received.
/// </summary>
internal sealed class LoopbackCollector : IDisposable
{
    private readonly HttpListener listener;
    private readonly ConcurrentQueue<int> statuses;
    private readonly ConcurrentQueue<JsonDocument> bodies = new();
    private readonly Task serving;

    public LoopbackCollector(params int[] scriptedStatuses)
    {
        statuses = new ConcurrentQueue<int>(scriptedStatuses);
        (listener, Port) = StartOnFreePort();
        Address = new Uri($"http://127.0.0.1:{Port}/collect");
        serving = Task.Run(ServeAsync);
    }

    public int Port { get; }

    /// <summary>How long the collector takes to answer once it has a body.</summary>
    public TimeSpan AnswerDelay { get; set; }

    public Uri Address { get; }

    public IReadOnlyList<JsonDocument> Bodies => bodies.ToArray();

    /// <summary>Row ids of the events in each received body, in order.</summary>
    public IReadOnlyList<long[]> BatchIds =>
        Bodies.Select(b => b.RootElement.GetProperty("events").EnumerateArray().Select(e => e.GetProperty("id").GetInt64()).ToArray()).ToArray();

    /// <summary>The uid of every event received, in order, repeats included.</summary>
    public IReadOnlyList<string> Uids =>
        Bodies.SelectMany(b => b.RootElement.GetProperty("events").EnumerateArray().Select(e => e.GetProperty("uid").GetString()!)).ToArray();

    public void Dispose()
    {
        listener.Close();
        try
        {
            serving.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
            // Closing the listener ends the loop with an exception.
        }
        foreach (var body in bodies)
            body.Dispose();
    }

    /// <summary>A loopback port nothing listens on (closed again right after being found).</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private static (HttpListener, int) StartOnFreePort()
    {
        for (var attempt = 0; ; attempt++)
        {
            var port = FreePort();
            var candidate = new HttpListener();
            candidate.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                candidate.Start();
                return (candidate, port);
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                candidate.Close();
            }
        }
    }

    private async Task ServeAsync()
    {
        while (listener.IsListening)
        {
            var context = await listener.GetContextAsync();
            using (var reader = new StreamReader(context.Request.InputStream))
                bodies.Enqueue(JsonDocument.Parse(await reader.ReadToEndAsync()));
            if (AnswerDelay > TimeSpan.Zero)
                await Task.Delay(AnswerDelay);
            context.Response.StatusCode = statuses.TryDequeue(out var status) ? status : 200;
            context.Response.Close();
        }
    }
}
