using System.Globalization;

namespace NetCafe.App;

/// <summary>The command line of the game.</summary>
public sealed class LaunchOptions
{
    public const string Usage = """
        Usage: NetCafe [options]
          --data-dir DIR              keep preferences, logs and screenshots in DIR
          --headless                  run without a window (with --frames)
          --frames N                  stop after N frames
          --screenshot FILE           save a screenshot to FILE ...
          --after SECONDS             ... this many seconds after start, then exit
          --window WIDTHxHEIGHT       open the window at this size (default 1280x720)
          --click PATH@SECONDS        click the button at PATH at that time (repeatable; for tests)
          --analytics-collector URL   send analytics batches to URL (http or https; off by default)
          --verbose                   echo the log to the console
          --help                      show this text
        """;

    public string? DataDir { get; private set; }
    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public float ScreenshotAfterSeconds { get; private set; } = 1f;
    public Uri? AnalyticsCollector { get; private set; }
    public int WindowWidth { get; private set; } = 1280;
    public int WindowHeight { get; private set; } = 720;
    public bool Verbose { get; private set; }
    public List<(string Path, float AtSeconds)> Clicks { get; } = new();

    /// <summary>Parses the arguments; null with <paramref name="error"/> set when they are wrong.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        var options = new LaunchOptions();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Value()
            {
                if (i + 1 >= args.Count) throw new FormatException($"{arg} needs a value.");
                return args[++i];
            }
            try
            {
                switch (arg)
                {
                    case "--data-dir": options.DataDir = Value(); break;
                    case "--headless": options.Headless = true; break;
                    case "--frames": options.Frames = PositiveInt(arg, Value()); break;
                    case "--screenshot": options.ScreenshotPath = Value(); break;
                    case "--after": options.ScreenshotAfterSeconds = NonNegativeFloat(arg, Value()); break;
                    case "--click": options.Clicks.Add(ParseClick(Value())); break;
                    case "--window": (options.WindowWidth, options.WindowHeight) = ParseSize(Value()); break;
                    case "--analytics-collector": options.AnalyticsCollector = HttpUri(Value()); break;
                    case "--verbose": options.Verbose = true; break;
                    case "--help" or "-h": throw new FormatException("");
                    default: throw new FormatException($"Unknown option '{arg}'.");
                }
            }
            catch (FormatException e)
            {
                error = e.Message;
                return null;
            }
        }
        if (options.Headless && options.ScreenshotPath is not null)
        {
            error = "--screenshot needs a window; leave out --headless.";
            return null;
        }
        return options;
    }

    private static int PositiveInt(string name, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : throw new FormatException($"{name} takes a whole number above 0, not '{text}'.");

    private static float NonNegativeFloat(string name, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && f >= 0 && float.IsFinite(f) ? f : throw new FormatException($"{name} takes a number of seconds, not '{text}'.");

    private static (string, float) ParseClick(string text)
    {
        var at = text.LastIndexOf('@');
        if (at <= 0) throw new FormatException($"--click takes PATH@SECONDS, not '{text}'.");
        return (text[..at], NonNegativeFloat("--click", text[(at + 1)..]));
    }

    private static (int, int) ParseSize(string text)
    {
        var parts = text.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 320 and <= 7680 && h is >= 240 and <= 4320)
            return (w, h);
        throw new FormatException($"--window takes WIDTHxHEIGHT such as 1920x1080, not '{text}'.");
    }

    private static Uri HttpUri(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? uri
            : throw new FormatException("--analytics-collector takes an http or https address.");
}
