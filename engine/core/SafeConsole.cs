namespace NetCafe.Engine.Core;

/// <summary>
/// Console output that never stops the game: a closed or broken standard output or error
/// (started with <c>&gt;&amp;-</c>, or piped into a program that quit) only loses the text.
/// </summary>
public static class SafeConsole
{
    public static void Out(string text) => Write(Console.Out, text);

    public static void OutLine(string text) => Write(Console.Out, text + Environment.NewLine);

    public static void Error(string text) => Write(Console.Error, text);

    public static void ErrorLine(string text) => Write(Console.Error, text + Environment.NewLine);

    internal static void Write(TextWriter writer, string text)
    {
        try
        {
            writer.Write(text);
            writer.Flush();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException or NotSupportedException)
        {
            // Nobody can read this stream; the log file still has the line.
        }
    }
}
