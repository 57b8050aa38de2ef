/*
 * Describes the game's options to System.CommandLine and turns the arguments into a
 * CommandLineOutcome. The constructor pairs each option with a binder that copies its value into
 * LaunchOptions, and adds validators for combinations that cannot go together. Small parse
 * functions return a value and an error text, null meaning accepted, and an error from them or
 * from a validator ends up in the parse result. Parse looks at errors first, then at help or
 * version, and only then runs the binders, so options are never built from a rejected command
 * line.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace NetCafe.App;

/// <summary>
/// The game's command line. An option is one <see cref="Add{T}"/> call in the constructor plus its
/// property on <see cref="LaunchOptions"/>; its value is copied there only when it was given.
/// </summary>
public sealed class LaunchCommandLine
{
    private readonly RootCommand command = new("扭力网咖 NetCafe: run an internet cafe, in ten short levels.");
    /// <summary>
    /// One entry per option, in the order of the Add calls. Parse runs them all against a new
    /// LaunchOptions.
    /// </summary>
    private readonly List<Action<ParseResult, LaunchOptions>> binders = new();

    /// <param name="sceneNames">The registered scenes, which --scene accepts.</param>
    public LaunchCommandLine(IReadOnlyList<string> sceneNames)
    {
        Add(Text("--data-dir", "DIR", "keep preferences, the log and screenshots in DIR"), (o, v) => o.DataDir = v);
        Add(new Option<bool>("--headless") { Description = "run without a window (see --frames)" }, (o, v) => o.Headless = v);
        Add(Parsed("--frames", "N", "stop after N frames (600 when headless)", PositiveInt), (o, v) => o.Frames = v);
        Add(Text("--screenshot", "FILE", "save a screenshot to FILE after --after seconds, then exit"), (o, v) => o.ScreenshotPath = v);
        Add(Parsed("--after", "SECONDS", "when to take the --screenshot (default 1)", Seconds), (o, v) => o.ScreenshotAfterSeconds = v);
        // One option fills two properties, so width and height are given together or both keep
        // their defaults.
        Add(Parsed("--window", "WIDTHxHEIGHT", "open the window at this size (default 1280x720)", WindowSize), (o, v) => (o.WindowWidth, o.WindowHeight) = v);
        Add(SceneOption(sceneNames), (o, v) => o.Scene = v);
        Add(Parsed("--level", "N", "open \"Cafe\" on level N (1 to 10) directly, to replay or test it", LevelNumber), (o, v) => o.Level = v);
        Add(new Option<bool>("--autoplay") { Description = "play all ten levels by themselves, from the main menu's level panel (with --headless: as fast as possible; exit 0 only when all ten were completed)" }, (o, v) => o.Autoplay = v);
        Add(new Option<bool>("--offline") { Description = "play as if there were no internet connection" }, (o, v) => o.Offline = v);
        Add(Clicks(), (o, v) => o.Clicks.AddRange(v));
        Add(Looks(), (o, v) => o.Looks.AddRange(v));
        Add(Parsed("--analytics-collector", "URL", "send analytics batches to URL (http or https; off by default)", HttpUri), (o, v) => o.AnalyticsCollector = v);
        Add(Text("--replay", "FILE", "play back a recording (a .replay file from the replays folder), in a window or --headless"), (o, v) => o.ReplayPath = v);
        Add(Parsed("--monkey", "MINUTES", "with --headless: play every scene with random input for this many game minutes", Minutes), (o, v) => o.MonkeyMinutes = v);
        Add(Parsed("--seed", "N", "the random seed of the run (a monkey run's too)", AnyInt), (o, v) => o.Seed = v);
        Add(new Option<bool>("--soak") { Description = "with --headless: load the scenes 200 times in a row and report the heap" }, (o, v) => o.Soak = v);
        Add(new Option<bool>("--verbose") { Description = "echo the log to the console" }, (o, v) => o.Verbose = v);
        // These look at several options at once, which a single option's parser cannot do. They
        // run as part of parsing, so what they find is reported together with the errors of single
        // values.
        command.Validators.Add(NoScreenshotWhenHeadless);
        command.Validators.Add(LevelOnlyInCafe);
        command.Validators.Add(AutoplayFromTheMenu);
        command.Validators.Add(TestRunsAlone);
    }

    /// <summary>The command line of the game as shipped, with its own scenes.</summary>
    public static LaunchCommandLine ForGame() =>
        new(Game.Shell.GameScenes.Create().Scenes.Select(s => s.Name).ToArray());

    /// <summary>
    /// Nothing is printed here: the text for both streams travels in the outcome, and the caller
    /// writes it. Options is null for errors, help and version, and the exit code then counts.
    /// </summary>
    public CommandLineOutcome Parse(IReadOnlyList<string> args)
    {
        // An option value starting with '@' (a --click at a time, say) is the game's own, never a response file.
        var result = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (result.Errors.Count > 0)
        {
            // Distinct drops a message that was reported more than once, so the user reads it a
            // single time.
            var errors = string.Join(Environment.NewLine, result.Errors.Select(e => e.Message).Distinct());
            return new CommandLineOutcome(null, ExitCodes.BadCommandLine, "", errors + Environment.NewLine + "Run with --help to see the options." + Environment.NewLine);
        }
        // The root command has no action of its own: one here is --help or --version.
        if (result.Action is not null)
        {
            using var output = new StringWriter(CultureInfo.InvariantCulture);
            using var error = new StringWriter(CultureInfo.InvariantCulture);
            // Invoked with string writers so that the help or version text is caught instead of
            // going to the console.
            var code = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return new CommandLineOutcome(null, code, output.ToString(), error.ToString());
        }
        var options = new LaunchOptions();
        foreach (var bind in binders) bind(result, options);
        return CommandLineOutcome.Run(options);
    }

    /// <summary>
    /// Registers the option and remembers how to store its value. The binder closes over the option
    /// object itself, so no name has to be looked up again later.
    /// </summary>
    private void Add<T>(Option<T> option, Action<LaunchOptions, T> bind)
    {
        command.Options.Add(option);
        binders.Add((result, options) =>
        {
            // The result is null for an option left out and implicit for one the parser filled in
            // itself; both are skipped so the default in LaunchOptions stands. Without --after,
            // for example, ScreenshotAfterSeconds stays 1.
            if (result.GetResult(option) is { Implicit: false }) bind(options, result.GetValue(option)!);
        });
    }

    /// <summary>
    /// An option taking free text. Blank text is refused here, while an option with no value at all
    /// has no tokens and is left to the parser's own error.
    /// </summary>
    private static Option<string> Text(string name, string valueName, string description)
    {
        var option = new Option<string>(name) { Description = description, HelpName = valueName };
        option.Validators.Add(r =>
        {
            if (r.Tokens.Count > 0 && string.IsNullOrWhiteSpace(r.GetValueOrDefault<string>()))
                r.AddError($"{name} needs a {valueName}, not an empty text.");
        });
        return option;
    }

    /// <summary>
    /// An option whose text goes through one of the parse functions below. The option's name is
    /// passed along so that the error can quote it.
    /// </summary>
    private static Option<T> Parsed<T>(string name, string valueName, string description, Func<string, string, (T Value, string? Error)> parse) =>
        new(name)
        {
            Description = description,
            HelpName = valueName,
            CustomParser = r =>
            {
                // The last token counts. With none, the function gets an empty text, which the
                // number, size and address parsers all refuse.
                var (value, error) = parse(name, r.Tokens.Count > 0 ? r.Tokens[^1].Value : "");
                if (error is not null) r.AddError(error);
                return value;
            },
        };

    /// <summary>
    /// The same list serves the description, the check and the error text. The comparison is
    /// ordinal, so "cafe" is refused where the scene is named "Cafe".
    /// </summary>
    private static Option<string> SceneOption(IReadOnlyList<string> sceneNames)
    {
        var option = new Option<string>("--scene") { Description = "open this scene instead of the consent scene: " + Quoted(sceneNames), HelpName = "NAME" };
        option.Validators.Add(r =>
        {
            // Without a value the parser has said so already; reading it would throw.
            if (r.Tokens.Count == 0) return;
            var name = r.GetValueOrDefault<string>();
            if (!sceneNames.Contains(name, StringComparer.Ordinal))
                r.AddError($"--scene: there is no scene named '{name}'; the scenes are {Quoted(sceneNames)}.");
        });
        return option;
    }

    private static Option<(string Path, float AtSeconds)[]> Clicks() => PathsAt("--click", "click the button at PATH that many seconds after start (repeatable; for tests)");

    private static Option<(string Path, float AtSeconds)[]> Looks() =>
        PathsAt("--look-at", "stand the player before the object at PATH that many seconds after start, looking at it (repeatable; for screenshots)");

    /// <summary>
    /// An option that may be repeated, each time with one value: "--click A@1 --click B@2" gives
    /// two entries, whereas in "--click A@1 B@2" the second value does not belong to it.
    /// </summary>
    private static Option<(string Path, float AtSeconds)[]> PathsAt(string name, string description) =>
        new(name)
        {
            Description = description,
            HelpName = "PATH@SECONDS",
            Arity = ArgumentArity.OneOrMore,
            AllowMultipleArgumentsPerToken = false,
            CustomParser = r =>
            {
                var clicks = new List<(string, float)>();
                foreach (var token in r.Tokens)
                {
                    // Each bad value adds its own error and the loop goes on, so one attempt shows
                    // them all.
                    var (click, error) = PathAt(name, token.Value);
                    if (error is not null) r.AddError(error);
                    else clicks.Add(click);
                }
                return clicks.ToArray();
            },
        };

    /// <summary>
    /// The value of --headless is read, not just its presence, so "--headless false" may go with a
    /// screenshot.
    /// </summary>
    private static void NoScreenshotWhenHeadless(CommandResult result)
    {
        var headless = result.Children.OfType<OptionResult>().Any(o => o.Option.Name == "--headless" && o.GetValueOrDefault<bool>());
        var screenshot = result.Children.OfType<OptionResult>().Any(o => o.Option.Name == "--screenshot");
        if (headless && screenshot) result.AddError("--screenshot needs a window; leave out --headless.");
    }

    /// <summary>
    /// --level alone is fine, and so is --level with --scene naming the Cafe scene, which merely
    /// says the same twice.
    /// </summary>
    private static void LevelOnlyInCafe(CommandResult result)
    {
        var scene = GivenText(result, "--scene");
        var level = result.Children.OfType<OptionResult>().Any(o => o.Option.Name == "--level");
        if (level && scene is not null && scene != Game.Shell.SceneNames.Cafe)
            result.AddError($"--level opens \"{Game.Shell.SceneNames.Cafe}\"; it cannot go with --scene \"{scene}\".");
    }

    /// <summary>The text given to <paramref name="name"/>, or null when it was left out or given no value.</summary>
    private static string? GivenText(CommandResult result, string name) =>
        result.Children.OfType<OptionResult>().FirstOrDefault(o => o.Option.Name == name) is { Tokens.Count: > 0 } given
            ? given.Tokens[^1].Value
            : null;

    /// <summary>
    /// Keeps the three test runs apart from each other and from options that choose a scene.
    /// Implicit results are left out, so only what the user typed counts.
    /// </summary>
    private static void TestRunsAlone(CommandResult result)
    {
        var given = result.Children.OfType<OptionResult>().Where(o => !o.Implicit).Select(o => o.Option.Name).ToHashSet();
        // Filtering this fixed list gives the names in its order, not the typed one: "--soak
        // --replay FILE" is reported as "--replay and --soak".
        var runs = new[] { "--replay", "--monkey", "--soak" }.Where(given.Contains).ToArray();
        if (runs.Length > 1) result.AddError($"{string.Join(" and ", runs)} cannot go together; choose one.");
        // --replay is not in this list because it can also play in a window.
        foreach (var run in new[] { "--monkey", "--soak" })
            if (given.Contains(run) && !given.Contains("--headless")) result.AddError($"{run} runs without a window; add --headless.");
        if (runs.Length > 0 && (given.Contains("--scene") || given.Contains("--level")))
            result.AddError($"{runs[0]} chooses its own scenes; leave out --scene and --level.");
    }

    /// <summary>
    /// Fractions are allowed, so 0.5 is half a game minute. Zero, negative numbers, NaN and values
    /// over 100,000 are refused.
    /// </summary>
    private static (double, string?) Minutes(string name, string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var m) && m > 0 && m <= 100_000 && double.IsFinite(m)
            ? (m, null)
            : (0, $"{name} takes a number of minutes above 0, not '{text}'.");

    /// <summary>
    /// A leading minus is allowed, as a seed may be negative. Spaces, separators and numbers
    /// outside the int range, such as 3000000000, are refused.
    /// </summary>
    private static (int, string?) AnyInt(string name, string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? (n, null)
            : (0, $"{name} takes a whole number, not '{text}'.");

    /// <summary>
    /// Finds the first option that conflicts and names just that one in the error.
    /// </summary>
    private static void AutoplayFromTheMenu(CommandResult result)
    {
        var autoplay = result.Children.OfType<OptionResult>().Any(o => o.Option.Name == "--autoplay" && o.GetValueOrDefault<bool>());
        var elsewhere = result.Children.OfType<OptionResult>().FirstOrDefault(o => o.Option.Name is "--scene" or "--level" or "--screenshot");
        if (autoplay && elsewhere is not null)
            result.AddError($"--autoplay plays the whole game from the main menu; it cannot go with {elsewhere.Option.Name}.");
    }

    /// <summary>
    /// NumberStyles.None takes bare digits only, so "+3" and " 3" fail. The upper bound and the
    /// message both use LevelCount and cannot drift apart.
    /// </summary>
    private static (int, string?) LevelNumber(string name, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1 && n <= Game.Play.GamePlay.LevelCount
            ? (n, null)
            : (0, $"{name} takes a level number from 1 to {Game.Play.GamePlay.LevelCount}, not '{text}'.");

    private static string Quoted(IEnumerable<string> names) => string.Join(", ", names.Select(n => $"\"{n}\""));

    /// <summary>
    /// Bare digits above 0 that fit an int: "0", "-5" and "3000000000" all get the error.
    /// </summary>
    private static (int, string?) PositiveInt(string name, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? (n, null)
            : (0, $"{name} takes a whole number above 0, not '{text}'.");

    /// <summary>
    /// Zero is allowed and means right at the start. The invariant culture makes "1.5" read the
    /// same on every machine, and the finite check refuses "1e39", which parses to infinity in a
    /// float.
    /// </summary>
    private static (float, string?) Seconds(string name, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && f >= 0 && float.IsFinite(f)
            ? (f, null)
            : (0, $"{name} takes a number of seconds, not '{text}'.");

    private static ((string, float), string?) PathAt(string name, string text)
    {
        var at = text.LastIndexOf('@');
        // -1 means there is no '@' and 0 that the path before it is empty; both are refused.
        if (at <= 0) return (default, $"{name} takes PATH@SECONDS, not '{text}'.");
        // With nothing after the '@', Seconds gets an empty text and supplies the error, which is
        // returned next to the tuple.
        var (seconds, error) = Seconds(name, text[(at + 1)..]);
        return ((text[..at], seconds), error);
    }

    /// <summary>
    /// Needs exactly two parts around a lower-case x: "1920x1080" gives (1920, 1080), while
    /// "1920X1080" stays one part and is refused. The width must be 320 to 7680 and the height 240
    /// to 4320, ends included.
    /// </summary>
    private static ((int, int), string?) WindowSize(string name, string text)
    {
        var parts = text.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 320 and <= 7680 && h is >= 240 and <= 4320)
            return ((w, h), null);
        return (default, $"{name} takes WIDTHxHEIGHT such as 1920x1080, not '{text}'.");
    }

    /// <summary>
    /// The address must be absolute, so a bare host name is refused, as are schemes such as file.
    /// Uri lower-cases the scheme, so "HTTP" passes too.
    /// </summary>
    private static (Uri?, string?) HttpUri(string name, string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? (uri, null)
            : (null, $"{name} takes an http or https address, not '{text}'.");
}
