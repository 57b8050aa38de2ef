namespace NetCafe.Engine.Core;

/// <summary>Keeps outside text (a stored value, a file's message) to a length a log line can carry.</summary>
public static class LogText
{
    public const int MaxChars = 200;

    /// <summary><paramref name="text"/> itself, or its first <see cref="MaxChars"/> characters and how many more there were.</summary>
    public static string Cut(string text) =>
        text.Length <= MaxChars ? text : $"{text[..MaxChars]}… ({text.Length - MaxChars} more characters)";
}
