namespace NetCafe.Engine.Core;

/// <summary>
/// The one-line reasons a run keeps something in memory only (a full disk, a locked store, a second
/// copy on the same folder). Each reason is posted once; the window's corner notice shows them.
/// Safe to call from any thread.
/// </summary>
public static class StorageNotice
{
    private static readonly Lock Gate = new();
    private static readonly List<string> Reasons = new();
    private static string text = "";

    /// <summary>Goes up by one whenever a new reason arrives, so the window can redraw without comparing texts.</summary>
    public static int Version { get; private set; }

    /// <summary>Every reason posted so far, one a line; empty when none.</summary>
    public static string Text
    {
        get
        {
            lock (Gate) return text;
        }
    }

    /// <summary>Adds <paramref name="reason"/> unless the same text was posted already; true when it was new.</summary>
    public static bool Post(string reason)
    {
        lock (Gate)
        {
            if (Reasons.Contains(reason)) return false;
            Reasons.Add(reason);
            text = string.Join("\n", Reasons);
            Version++;
            return true;
        }
    }

    [StaticReset]
    internal static void Reset()
    {
        lock (Gate)
        {
            Reasons.Clear();
            text = "";
            Version = 0;
        }
    }
}
