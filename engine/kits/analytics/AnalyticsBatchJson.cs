/*
 * Turns a batch read from the analytics queue into the UTF-8 body that AnalyticsCollector posts.
 * Write opens the envelope and calls WriteEvent for each entry, keeping the batch's order. The
 * result depends only on the batch, so a retry of the same entries produces the same bytes.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace NetCafe.Engine.Kits.Analytics;

/// <summary>
/// The collector's wire format: {"events":[{"id":..,"uid":..,"kind":"design","session":..,"time":..,...}]}.
/// "uid" is unique to the event and the same on every attempt: a batch sent twice (delivery is at
/// least once) can be told by it.
/// Codes go as numbers; only the fields of each event's kind are written.
/// </summary>
public static class AnalyticsBatchJson
{
    public static byte[] Write(IReadOnlyList<QueuedAnalyticsEvent> batch)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes its pending output into the buffer, so this block must end
        // before WrittenSpan is read; otherwise the JSON could be cut short.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteStartArray("events");
            foreach (var queued in batch)
                WriteEvent(json, queued);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    private static void WriteEvent(Utf8JsonWriter json, QueuedAnalyticsEvent queued)
    {
        var e = queued.Event;
        json.WriteStartObject();
        // The id comes from the queue entry, while uid and the fields below come from the recorded
        // event.
        json.WriteNumber("id", queued.Id);
        json.WriteString("uid", e.Uid);
        json.WriteString("kind", KindName(e.Kind));
        json.WriteString("session", e.SessionId);
        json.WriteString("time", e.TimestampUtc.ToString("O", CultureInfo.InvariantCulture));
        if (e.EventId is not null)
            json.WriteString("eventId", e.EventId);
        if (e.Status is { } status)
            json.WriteNumber("status", (int)status);
        if (e.Hierarchy1 is not null)
            json.WriteString("hierarchy1", e.Hierarchy1);
        if (e.Hierarchy2 is not null)
            json.WriteString("hierarchy2", e.Hierarchy2);
        // The test is for null, not zero: a score of 0 is written, and a missing score leaves the
        // field out.
        if (e.Score is { } score)
            json.WriteNumber("score", score);
        // The cast sends the enum's number, so RewardReceived goes out as 4; renumbering the enum
        // would change the wire format.
        if (e.AdAction is { } action)
            json.WriteNumber("adAction", (int)action);
        if (e.AdType is { } type)
            json.WriteNumber("adType", (int)type);
        if (e.AdNetwork is not null)
            json.WriteString("adNetwork", e.AdNetwork);
        if (e.Placement is not null)
            json.WriteString("placement", e.Placement);
        json.WriteEndObject();
    }

    /// <summary>
    /// These names are part of the wire format and independent of the enum's spelling. An unlisted
    /// kind is sent as "unknown"; throwing instead would make the collector retry the same oldest
    /// batch and hold back everything behind it.
    /// </summary>
    private static string KindName(AnalyticsEventKind kind) => kind switch
    {
        AnalyticsEventKind.Initialize => "initialize",
        AnalyticsEventKind.Design => "design",
        AnalyticsEventKind.Progression => "progression",
        AnalyticsEventKind.Ad => "ad",
        AnalyticsEventKind.SessionEnd => "sessionEnd",
        _ => "unknown",
    };
}
