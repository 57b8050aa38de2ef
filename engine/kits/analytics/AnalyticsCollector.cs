using System.Collections.Concurrent;
using System.Net.Http.Headers;
using System.Threading.Channels;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Kits.Analytics;

/// <summary>
/// Delivers queued events to a collector address from a background task. A batch leaves the
/// queue only after a 2xx answer; failures keep it and retry with a doubling wait. Log lines
/// are handed to the main thread through <see cref="TakeLogLine"/>, since the log is not
/// thread-safe.
/// </summary>
public sealed class AnalyticsCollector : IDisposable
{
    private const int MaxPendingLogLines = 32;
    private static readonly TimeSpan StopWait = TimeSpan.FromSeconds(1.5);
    private static readonly TimeSpan AbortWait = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan ShortestRetryDelay = TimeSpan.FromMilliseconds(10);
    private static readonly TimeSpan FallbackRequestTimeout = TimeSpan.FromSeconds(30);
    private static readonly MediaTypeHeaderValue JsonType = new("application/json");

    private readonly SqliteAnalyticsQueue queue;
    private readonly Uri endpoint;
    private readonly int batchSize;
    private readonly TimeSpan firstRetryDelay;
    private readonly TimeSpan maxRetryDelay;
    private readonly HttpClient http;
    private readonly Channel<bool> wake = Channel.CreateBounded<bool>(
        new BoundedChannelOptions(1) { FullMode = BoundedChannelFullMode.DropWrite });
    private readonly ConcurrentQueue<LogLine> logLines = new();
    // Stopping ends the waits and sends nothing new; aborting also cuts a request in flight, which
    // happens only when it outlives the grace given at shutdown.
    private readonly CancellationTokenSource stop = new();
    private readonly CancellationTokenSource abort = new();
    private readonly FileStream senderLock;
    private readonly Task loop;

    private AnalyticsCollector(Uri endpoint, SqliteAnalyticsQueue queue, AnalyticsOptions options, FileStream senderLock)
    {
        this.endpoint = endpoint;
        this.queue = queue;
        this.senderLock = senderLock;
        batchSize = Math.Max(1, options.BatchSize);
        firstRetryDelay = options.RetryDelay > ShortestRetryDelay ? options.RetryDelay : ShortestRetryDelay;
        maxRetryDelay = options.MaxRetryDelay > firstRetryDelay ? options.MaxRetryDelay : firstRetryDelay;
        // A redirect counts as a failure: events never follow it to another address.
        http = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false })
        {
            Timeout = options.RequestTimeout > TimeSpan.Zero ? options.RequestTimeout : FallbackRequestTimeout,
        };
        SafeAddress = SafeText(endpoint);
        wake.Writer.TryWrite(true);
        loop = Task.Run(RunAsync);
    }

    /// <summary>The address without user info, query or fragment: the only form ever logged.</summary>
    public string SafeAddress { get; }

    /// <summary>
    /// Starts delivery to <paramref name="endpoint"/>, or gives null and a reason when the address
    /// is not an absolute http or https address.
    /// </summary>
    public static AnalyticsCollector? Start(Uri endpoint, SqliteAnalyticsQueue queue, AnalyticsOptions options, out string? rejection)
    {
        if (!endpoint.IsAbsoluteUri || (endpoint.Scheme != Uri.UriSchemeHttp && endpoint.Scheme != Uri.UriSchemeHttps))
        {
            rejection = endpoint.IsAbsoluteUri
                ? $"Analytics collector ignored: scheme '{endpoint.Scheme}' is not http or https"
                : "Analytics collector ignored: the address is not absolute";
            return null;
        }
        if (TakeSenderLock(queue.Path, out var problem) is not { } senderLock)
        {
            rejection = $"Analytics collector ignored: {problem}";
            return null;
        }
        rejection = null;
        return new AnalyticsCollector(endpoint, queue, options, senderLock);
    }

    /// <summary>The file held while a process sends from the queue at <paramref name="queuePath"/>.</summary>
    public static string SenderLockPath(string queuePath) => queuePath + ".sender";

    /// <summary>One process at a time sends from a queue, or two would both send its oldest batch.</summary>
    private static FileStream? TakeSenderLock(string queuePath, out string? problem)
    {
        var path = SenderLockPath(queuePath);
        try
        {
            problem = null;
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException)
        {
            problem = $"another process already sends from {queuePath}";
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            problem = $"cannot take {path} ({e.Message})";
            return null;
        }
    }

    /// <summary>Tells the background task new events are queued; never blocks.</summary>
    public void Notify() => wake.Writer.TryWrite(true);

    /// <summary>One log line written by the background task, for the main thread to log.</summary>
    public bool TakeLogLine(out LogLine line) => logLines.TryDequeue(out line);

    /// <summary>
    /// Stops delivery. A request in flight gets a short grace to be answered, so a batch the collector
    /// has received is also removed here and not sent again on the next run; past the grace it is cut.
    /// </summary>
    public void Dispose()
    {
        stop.Cancel();
        wake.Writer.TryComplete();
        if (!WaitForLoop(StopWait))
        {
            abort.Cancel();
            WaitForLoop(AbortWait);
        }
        http.Dispose();
        senderLock.Dispose();
        if (loop.IsCompleted)
        {
            stop.Dispose();
            abort.Dispose();
        }
    }

    private bool WaitForLoop(TimeSpan wait)
    {
        try
        {
            return loop.Wait(wait);
        }
        catch (AggregateException)
        {
            // The loop ends by cancellation; nothing else to report at shutdown.
            return true;
        }
    }

    private async Task RunAsync()
    {
        var token = stop.Token;
        var delay = firstRetryDelay;
        var failing = false;
        try
        {
            while (await wake.Reader.WaitToReadAsync(token).ConfigureAwait(false))
            {
                wake.Reader.TryRead(out _);
                while (!token.IsCancellationRequested)
                {
                    string? failure;
                    int sent;
                    try
                    {
                        (sent, failure) = await SendOldestAsync().ConfigureAwait(false);
                    }
                    catch (OperationCanceledException) when (token.IsCancellationRequested || abort.IsCancellationRequested)
                    {
                        return;
                    }
                    catch (UndeletableBatchException e)
                    {
                        AddLogLine(LogLevel.Warning, $"Analytics queue {queue.Path} cannot remove the events {SafeAddress} accepted ({e.Message}); sending from it stops for this run, so they are not sent again and again");
                        return;
                    }
                    catch (Exception e)
                    {
                        (sent, failure) = (0, Scrub(e.GetType().Name + ": " + e.Message));
                    }

                    if (failure is null)
                    {
                        if (failing)
                            AddLogLine(LogLevel.Info, $"Analytics delivery to {SafeAddress} works again");
                        failing = false;
                        delay = firstRetryDelay;
                        if (sent == 0)
                            break;
                        continue;
                    }

                    if (!failing)
                        AddLogLine(LogLevel.Warning, $"Analytics delivery to {SafeAddress} failed ({failure}); events stay queued, retrying in {delay.TotalSeconds:0.###} s");
                    failing = true;
                    await Task.Delay(delay, token).ConfigureAwait(false);
                    delay = delay * 2 > maxRetryDelay ? maxRetryDelay : delay * 2;
                }
            }
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
        }
    }

    /// <summary>Sends the oldest batch; gives the number delivered, or a failure text.</summary>
    private async Task<(int Sent, string? Failure)> SendOldestAsync()
    {
        var batch = queue.ReadOldest(batchSize);
        if (batch.Count == 0)
            return (0, null);
        using var content = new ByteArrayContent(AnalyticsBatchJson.Write(batch));
        content.Headers.ContentType = JsonType;
        // Only the abort cuts a request once sent: at shutdown the answer is still awaited for a moment.
        using var response = await http.PostAsync(endpoint, content, abort.Token).ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
            return (0, $"HTTP {(int)response.StatusCode}");
        try
        {
            queue.Delete(batch);
        }
        catch (Microsoft.Data.Sqlite.SqliteException e)
        {
            throw new UndeletableBatchException(e.Message);
        }
        return (batch.Count, null);
    }

    private void AddLogLine(LogLevel level, string text)
    {
        if (logLines.Count < MaxPendingLogLines)
            logLines.Enqueue(new LogLine(level, text));
    }

    private string Scrub(string text)
    {
        text = text.Replace(endpoint.OriginalString, SafeAddress, StringComparison.Ordinal);
        return endpoint.Query.Length > 1 ? text.Replace(endpoint.Query, "", StringComparison.Ordinal) : text;
    }

    private static string SafeText(Uri uri) =>
        uri.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped);
}
