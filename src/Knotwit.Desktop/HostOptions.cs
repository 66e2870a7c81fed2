/*
 * Turns the command line into an immutable HostOptions record, or into error texts, or a request
 * for help or the version. Parse builds a fresh Definitions, lets System.CommandLine split the
 * arguments and run the value parsers, and stops at the first outcome that applies: help, version,
 * errors. Only a result without errors goes to From, which copies the values and fills in
 * defaults; the rules that need finished options, such as headless needing a script and the font's
 * content, are checked after that. The value parsers share one convention: they report a fault on
 * the ArgumentResult, whose errors Parse gathers. ToServiceSettings then derives the phone
 * services' settings from the finished record.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using Knotwit.Platform;
using Microsoft.Extensions.Logging;

namespace Knotwit.Desktop;

/// <summary>A window size in screen pixels.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>
    /// Replaces the text a record would generate with the form --window takes, so a size printed in
    /// the help or in an error, such as 360x640, can be typed back as it stands and read by
    /// TryReadWindowSize.
    /// </summary>
    public override string ToString() => $"{Width}x{Height}";
}

/// <summary>
/// Everything the command line can set. The host registers the parsed options in the world's services,
/// and the settings of the phone services' stand-ins as <see cref="ServiceSettings"/>.
/// </summary>
public sealed record HostOptions
{
    /// <summary>
    /// About 0.0167 s, so sixty steps make one second of the world. FixedStep falls back to it when
    /// no step was given; the help text of --step-seconds spells it out as 1/60 and has to follow a
    /// change here.
    /// </summary>
    public const float DefaultStepSeconds = 1f / 60f;
    /// <summary>
    /// The smallest size --window accepts, both numbers inclusive. The help text and the range
    /// error print it from here, so they follow a change by themselves.
    /// </summary>
    public static readonly WindowSize MinimumWindow = new(360, 640);

    public string? DataDir { get; init; }
    public WindowSize? Window { get; init; }
    public bool Fullscreen { get; init; }
    /// <summary>
    /// This initial value counts only for options made without the command line: From sets the
    /// property itself and falls back to the same constant.
    /// </summary>
    public Antialias Antialias { get; init; } = DefaultAntialias;
    /// <summary>
    /// From repeats this default for a command line without --redraw, so the two places have to
    /// change together.
    /// </summary>
    public Redraw Redraw { get; init; } = Redraw.Changed;
    public string? FontPath { get; init; }
    public int? Seed { get; init; }
    /// <summary>Local date and time at the start; the clock runs on from there.</summary>
    public DateTime? Clock { get; init; }
    /// <summary>
    /// The default stands here, in From and in the help text of --log-level; changing one alone
    /// makes options built in code differ from parsed ones.
    /// </summary>
    public LogLevel LogLevel { get; init; } = LogLevel.Information;
    public bool Headless { get; init; }
    public string? ScriptPath { get; init; }
    public string? TracePath { get; init; }
    /// <summary>The fixed step when given (else <see cref="DefaultStepSeconds"/>).</summary>
    public float? StepSeconds { get; init; }

    /// <summary>How the advert stand-in behaves.</summary>
    public AdsMode Ads { get; init; }
    public bool StoreFails { get; init; }
    /// <summary>The store the purchase stand-in plays; null = the one of this operating system.</summary>
    public StorePlatform? Store { get; init; }
    /// <summary>The store page at the end of the share text; an http or https address.</summary>
    public string? StoreLink { get; init; }
    public bool AnalyticsFails { get; init; }
    public bool ReviewFails { get; init; }

    /// <summary>The services' settings these options make.</summary>
    public ServiceSettings ToServiceSettings()
    {
        // The settings take these values over as they are, a null store link included.
        var settings = new ServiceSettings
        {
            AdsMode = Ads,
            StoreFails = StoreFails,
            StoreLink = StoreLink,
            AnalyticsFails = AnalyticsFails,
            ReviewFails = ReviewFails,
        };
        // Assigned only when --store was given, so that otherwise the settings keep the platform
        // they start with instead of being overwritten by an empty choice.
        if (Store is { } store) settings.StorePlatform = store;
        return settings;
    }

    /// <summary>The step of the world, scripted or in free play, where the window keeps it against the clock.</summary>
    public float FixedStep => StepSeconds ?? DefaultStepSeconds;

    /// <summary>The outcome of reading a command line: options, or the faults found, or a request for help or
    /// for the version.</summary>
    public sealed record ParseOutcome(HostOptions? Options, IReadOnlyList<string> Errors, bool HelpRequested, bool VersionRequested = false)
    {
        /// <summary>What the player should hear about although the game can start (a font it cannot use).</summary>
        public IReadOnlyList<string> Warnings { get; init; } = [];
    }

    /// <summary>Larger than any font a game would use; a file past it is not read.</summary>
    public const int MaxFontBytes = 64 * 1024 * 1024;

    /// <summary>The launcher's name, as the README and --help call it.</summary>
    public const string CommandName = "knotwit";

    /// <summary>What --version prints: the version the start screen shows.</summary>
    public static string Version => $"{KnotwitGame.Title} {GameVersion.Text}";

    /// <summary>
    /// Reads the arguments without printing or ending the process: what was found comes back in the
    /// outcome. Options is null for help, for the version and for errors; when it is set, Errors is
    /// empty, though Warnings may not be.
    /// </summary>
    public static ParseOutcome Parse(IReadOnlyList<string> args)
    {
        var d = new Definitions();
        var result = d.Root.Parse(args);
        // Help is looked at before the errors, so a result whose action is help gives help
        // whatever errors it also holds.
        if (result.Action is HelpAction) return new ParseOutcome(null, [], true);
        // The version needs a result without errors; with one, control falls through to the error
        // list below. The option is found by its type among the root's options, as Definitions
        // keeps no field for it.
        if (result.Errors.Count == 0 && result.Action is not null && d.Root.Options.OfType<VersionOption>().Any(v => result.GetResult(v) is not null))
        {
            return new ParseOutcome(null, [], false, VersionRequested: true);
        }
        // The messages are collected together, so a player with two bad options reads about both
        // in one go.
        var errors = new List<string>();
        foreach (var e in result.Errors) errors.Add(e.Message);
        if (errors.Count > 0) return new ParseOutcome(null, errors, false);
        // Safe to read values only from here on: a value whose parser reported an error has
        // already led to a return above.
        var options = From(d, result);
        // This rule joins two options, so no single value parser can check it; it waits until both
        // values are known.
        if (options.Headless && options.ScriptPath is null)
        {
            errors.Add("--headless needs --script FILE: without a window there is no other input.");
        }
        if (errors.Count > 0) return new ParseOutcome(null, errors, false);
        var warnings = new List<string>();
        // A missing file or a wrong file type was already an error in ParseFont. Here the content
        // is examined, and a fault in it only costs the player the chosen font.
        if (options.FontPath is { } font && FontProblem(font) is { } problem)
        {
            // The native rasterizer would crash on it; the game is as playable with the default font.
            warnings.Add($"--font: '{font}' cannot be used ({problem}); using the default font.");
            // The record's properties are init-only, so the path is dropped by making a copy. With
            // null the rest of the game sees the same options as if --font had not been given.
            options = options with { FontPath = null };
        }
        return new ParseOutcome(options, [], false) { Warnings = warnings };
    }

    /// <summary>
    /// Writes the help by parsing a lone --help and invoking the resulting action, so the text
    /// comes from the same definitions Parse uses. Both output and error go to the given writer, so
    /// nothing lands on the console by a side way.
    /// </summary>
    public static void WriteUsage(TextWriter output)
    {
        var d = new Definitions();
        d.Root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = output, Error = output });
    }

    /// <summary>
    /// Copies the parsed values one for one. An option that was not given yields null, or false for
    /// a switch, and the ?? fallbacks turn null into the default where the property cannot hold
    /// null. A new option needs a property, a field in Definitions, a place in that constructor's
    /// list and a line here; without the line its value is parsed and then lost.
    /// </summary>
    private static HostOptions From(Definitions d, ParseResult r) => new()
    {
        DataDir = r.GetValue(d.DataDir),
        Window = r.GetValue(d.Window),
        Fullscreen = r.GetValue(d.Fullscreen),
        Antialias = r.GetValue(d.Antialias) ?? DefaultAntialias,
        Redraw = r.GetValue(d.Redraw) ?? Redraw.Changed,
        FontPath = r.GetValue(d.Font),
        Seed = r.GetValue(d.Seed),
        Clock = r.GetValue(d.Clock),
        LogLevel = r.GetValue(d.LogLevel) ?? Microsoft.Extensions.Logging.LogLevel.Information,
        Headless = r.GetValue(d.Headless),
        ScriptPath = r.GetValue(d.Script),
        TracePath = r.GetValue(d.Trace),
        StepSeconds = r.GetValue(d.StepSeconds),
        Ads = r.GetValue(d.Ads) ?? AdsMode.Normal,
        StoreFails = r.GetValue(d.StoreFails),
        Store = r.GetValue(d.Store),
        StoreLink = r.GetValue(d.StoreLink),
        AnalyticsFails = r.GetValue(d.AnalyticsFails),
        ReviewFails = r.GetValue(d.ReviewFails),
    };

    /// <summary>The command line's options, with parsers that name the option and the fault.</summary>
    private sealed class Definitions
    {
        /// <summary>Named as the player runs it, whatever the file the process started from.</summary>
        public readonly Command Root = new(CommandName, "Knotwit, a riddle game of short levels.");

        public readonly Option<string?> DataDir = new("--data-dir")
        {
            HelpName = "DIR",
            Description = "Folder for the player's progress and settings (default: the system's data folder).",
            CustomParser = r => NonEmpty(r, "--data-dir"),
        };

        public readonly Option<WindowSize?> Window = new("--window")
        {
            HelpName = "WxH",
            Description = $"Window size in pixels, e.g. 720x1280 (at least {MinimumWindow}).",
            CustomParser = ParseWindow,
        };

        public readonly Option<bool> Fullscreen = new("--fullscreen") { Description = "Start in fullscreen." };

        public readonly Option<Antialias?> Antialias = new("--antialias")
        {
            HelpName = "MODE",
            Description = "Smoothing of edges: feather (soft edges drawn by the game, the default), msaa (the driver's 4x multisampling, far dearer on software graphics) or none.",
            CustomParser = ParseAntialias,
        };

        public readonly Option<Redraw?> Redraw = new("--redraw")
        {
            HelpName = "MODE",
            Description = "changed (the default): where the driver draws in software, a frame draws again only what changed; full: every frame is drawn whole.",
            CustomParser = ParseRedraw,
        };

        public readonly Option<string?> Font = new("--font")
        {
            HelpName = "PATH",
            Description = "TrueType or OpenType font file for all text.",
            CustomParser = ParseFont,
        };

        /// <summary>
        /// The nullable type keeps a missing --seed (null) apart from --seed 0, which is a seed
        /// like another.
        /// </summary>
        public readonly Option<int?> Seed = new("--seed")
        {
            HelpName = "N",
            Description = "Seed of the game's random numbers, for runs that repeat.",
            CustomParser = r => ParseInt(r, "--seed"),
        };

        public readonly Option<DateTime?> Clock = new("--clock")
        {
            HelpName = "DATETIME",
            Description = $"Local date and time to start at, e.g. 2027-01-31T09:00:00 (years {LocalTimeText.Earliest.Year} to {LocalTimeText.Latest.Year}); the clock runs on from there.",
            CustomParser = ParseClock,
        };

        public readonly Option<LogLevel?> LogLevel = new("--log-level")
        {
            HelpName = "LEVEL",
            Description = "trace, debug, information, warning, error or none (default: information).",
            CustomParser = ParseLogLevel,
        };

        public readonly Option<bool> Headless = new("--headless") { Description = "Run without a window (needs --script)." };

        public readonly Option<string?> Script = new("--script")
        {
            HelpName = "FILE",
            Description = "Play a script of steps (JSON Lines) instead of live input.",
            CustomParser = r => NonEmpty(r, "--script"),
        };

        public readonly Option<string?> Trace = new("--trace")
        {
            HelpName = "FILE",
            Description = "Write a trace of the run (JSON Lines): scenes, logs, snapshots, errors.",
            CustomParser = r => NonEmpty(r, "--trace"),
        };

        public readonly Option<float?> StepSeconds = new("--step-seconds")
        {
            HelpName = "S",
            Description = "The world's fixed time step in seconds (default 1/60); free play runs one step per step of real time.",
            CustomParser = ParseStep,
        };

        public readonly Option<AdsMode?> Ads = new("--ads")
        {
            HelpName = "MODE",
            Description = "Adverts: normal, instant (rewarded adverts grant at once), none (nothing loads) or fail (the service does not start).",
            CustomParser = ParseAds,
        };

        public readonly Option<bool> StoreFails = new("--store-fails") { Description = "The store does not start, so nothing can be bought." };

        public readonly Option<StorePlatform?> Store = new("--store")
        {
            HelpName = "STORE",
            Description = "The store to play: apple (restores purchases) or google (default: the one of this system).",
            CustomParser = ParseStore,
        };

        public readonly Option<string?> StoreLink = new("--store-link")
        {
            HelpName = "URL",
            Description = "The game's store page at the end of the share text (an http or https address).",
            CustomParser = ParseStoreLink,
        };

        public readonly Option<bool> AnalyticsFails = new("--analytics-fails") { Description = "The analytics service reports that it is not available." };

        public readonly Option<bool> ReviewFails = new("--review-fails") { Description = "Review requests fail, so no review panel shows." };

        public Definitions()
        {
            // The root is a plain Command, which unlike RootCommand brings no help or version
            // option, so both are added here with the others. An option left out of this list is
            // unknown to the parser even though its field exists.
            foreach (var o in new Option[]
            {
                DataDir, Window, Fullscreen, Antialias, Redraw, Font, Seed, Clock, LogLevel, Headless, Script, Trace, StepSeconds,
                Ads, StoreFails, Store, StoreLink, AnalyticsFails, ReviewFails, new HelpOption(), new VersionOption(),
            })
            {
                Root.Options.Add(o);
            }
        }
    }

    // ---- value parsers -------------------------------------------------------------

    private static string? NonEmpty(ArgumentResult r, string name)
    {
        // The text is returned even when blank, because the reported error already keeps it from
        // reaching the options. Otherwise it goes on untrimmed, so spaces around a path stay part
        // of it.
        var v = r.Tokens[0].Value;
        if (v.Trim().Length == 0) r.AddError($"{name} needs a value.");
        return v;
    }

    /// <summary>
    /// Takes digits with an optional leading sign and nothing else: -5 passes, while 1,000, 2.5 and
    /// a number past the range of int, such as 3000000000, get the same error. The invariant
    /// culture makes the result independent of the system's language.
    /// </summary>
    private static int? ParseInt(ArgumentResult r, string name)
    {
        var v = r.Tokens[0].Value;
        if (int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)) return n;
        r.AddError($"{name} must be a whole number, not '{v}'.");
        return null;
    }

    /// <summary>
    /// Form and range are tested apart so that the message fits: 720by1280 is told what a size
    /// looks like, 100x100 is told the limits.
    /// </summary>
    private static WindowSize? ParseWindow(ArgumentResult r)
    {
        var v = r.Tokens[0].Value;
        if (!TryReadWindowSize(v, out var size))
        {
            r.AddError($"--window must look like 720x1280, not '{v}'.");
            return null;
        }
        if (!IsWindowSizeAllowed(size))
        {
            r.AddError($"--window {v} is out of range: at least {MinimumWindow}, at most 16384x16384.");
            return null;
        }
        return size;
    }

    /// <summary>Reads "WxH" (the form of --window) without checking the range.</summary>
    public static bool TryReadWindowSize(string v, out WindowSize size)
    {
        // Set before the first return, so a caller that gets false has the size 0x0.
        size = default;
        var parts = v.Split('x', 'X');
        // Exactly two parts of plain digits pass: 720x1280 and 720X1280 do, while 720x (an empty
        // second part), 1x2x3 (three parts), -720x1280 (a sign) and numbers too large for int do
        // not.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)) return false;
        size = new WindowSize(w, h);
        return true;
    }

    /// <summary>
    /// Width and height are held to their own minimum, so 360x640 is allowed but 640x360 is not,
    /// its height being below 640. The upper limit, 16384 inclusive, is written out again in
    /// ParseWindow's message.
    /// </summary>
    public static bool IsWindowSizeAllowed(WindowSize s) =>
        s.Width >= MinimumWindow.Width && s.Height >= MinimumWindow.Height && s.Width <= 16384 && s.Height <= 16384;

    /// <summary>Soft edges of the game's own: they look like 4× multisampling and cost a fraction of it where
    /// the driver draws in software.</summary>
    public const Antialias DefaultAntialias = Desktop.Antialias.Feather;

    /// <summary>The words of --antialias.</summary>
    public static readonly (string Word, Antialias Value)[] AntialiasWords = [("msaa", Desktop.Antialias.Msaa4), ("feather", Desktop.Antialias.Feather), ("none", Desktop.Antialias.None)];

    private static Antialias? ParseAntialias(ArgumentResult r) => Choice(r, "--antialias", AntialiasWords);

    /// <summary>The words of --redraw.</summary>
    public static readonly (string Word, Redraw Value)[] RedrawWords = [("changed", Desktop.Redraw.Changed), ("full", Desktop.Redraw.Full)];

    private static Redraw? ParseRedraw(ArgumentResult r) => Choice(r, "--redraw", RedrawWords);

    /// <summary>
    /// Checks only what can be told without reading the content, and its faults are errors that
    /// keep the game from starting. The content is left to FontProblem, whose faults are mere
    /// warnings.
    /// </summary>
    private static string? ParseFont(ArgumentResult r)
    {
        var v = r.Tokens[0].Value;
        if (!File.Exists(v))
        {
            r.AddError($"--font: no file at '{v}'.");
            return null;
        }
        if (!Rendering.FontLocator.IsLoadable(v))
        {
            r.AddError($"--font: '{v}' is not a .ttf or .otf file.");
            return null;
        }
        return v;
    }

    /// <summary>
    /// Returns why the font cannot be used, or null when no check objects. The checks run from
    /// cheap to dear: the size, then FontCheck on the bytes, then FontTrial, which is skipped for a
    /// font that comes with the game.
    /// </summary>
    private static string? FontProblem(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            // Tested before the buffer is allocated, so a huge file costs no memory. A file of
            // exactly 67,108,864 bytes still passes; the message divides the limit back to 64 MB.
            if (file.Length > MaxFontBytes) return $"it is larger than {MaxFontBytes / (1024 * 1024)} MB";
            var bytes = new byte[file.Length];
            // Fills the whole buffer or throws: a file that shrinks meanwhile ends in an
            // EndOfStreamException, which is an IOException and so becomes a problem text below.
            file.ReadExactly(bytes);
            // What the managed check cannot see, a copy of the game finds out at its own risk.
            return Rendering.FontCheck.Problem(bytes) ?? (ComesWithTheGame(path) ? null : Rendering.FontTrial.Problem(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return "it cannot be read: " + e.Message;
        }
    }

    /// <summary>
    /// Compares full paths, so a relative path or one with .. in it is resolved first. The
    /// separator at the end keeps a neighbour such as fonts-old from counting as fonts. The
    /// comparison minds case; a path spelled in another case merely goes through the trial as well.
    /// </summary>
    private static bool ComesWithTheGame(string path) =>
        Path.GetFullPath(path).StartsWith(Path.Join(AppContext.BaseDirectory, "fonts") + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    private static DateTime? ParseClock(ArgumentResult r)
    {
        var v = r.Tokens[0].Value;
        if (LocalTimeText.TryParse(v, out var t)) return t;
        // The second reading only picks the message: a date that is well formed but outside the
        // range is told the range, anything else is shown the expected form.
        r.AddError(LocalTimeText.TryParseAnyDate(v, out _)
            ? $"--clock {v} is out of range: the game counts from dates between {LocalTimeText.RangeText}."
            : $"--clock must be a local date and time like 2027-01-31T09:00:00, not '{v}'.");
        return null;
    }

    /// <summary>The words of --log-level, as the command line takes them.</summary>
    public static readonly (string Word, LogLevel Level)[] LogLevelWords =
    [
        ("trace", Microsoft.Extensions.Logging.LogLevel.Trace), ("debug", Microsoft.Extensions.Logging.LogLevel.Debug),
        ("information", Microsoft.Extensions.Logging.LogLevel.Information), ("warning", Microsoft.Extensions.Logging.LogLevel.Warning),
        ("error", Microsoft.Extensions.Logging.LogLevel.Error), ("none", Microsoft.Extensions.Logging.LogLevel.None),
    ];

    private static LogLevel? ParseLogLevel(ArgumentResult r) => Choice(r, "--log-level", LogLevelWords);

    private static AdsMode? ParseAds(ArgumentResult r) => Choice(r, "--ads",
        ("normal", AdsMode.Normal), ("instant", AdsMode.Instant), ("none", AdsMode.None), ("fail", AdsMode.Fail));

    private static StorePlatform? ParseStore(ArgumentResult r) => Choice(r, "--store",
        ("apple", StorePlatform.AppleAppStore), ("google", StorePlatform.GooglePlay));

    /// <summary>One of a few words, in any case; the fault lists them.</summary>
    private static T? Choice<T>(ArgumentResult r, string name, params (string Word, T Value)[] choices) where T : struct
    {
        // Returning null means no match, which the struct constraint on T allows for enums through
        // T?. From would turn that null into a default, but the error added below ends Parse
        // first.
        var v = r.Tokens[0].Value;
        foreach (var (word, value) in choices)
        {
            if (string.Equals(word, v, StringComparison.OrdinalIgnoreCase)) return value;
        }
        // The last word is set apart for the "or": the words of --antialias read "msaa, feather or
        // none", and two words read "changed or full". The sentence needs at least two choices.
        var words = choices.Select(c => c.Word).ToArray();
        r.AddError($"{name} must be {string.Join(", ", words[..^1])} or {words[^1]}, not '{v}'.");
        return null;
    }

    private static string? ParseStoreLink(ArgumentResult r)
    {
        var v = r.Tokens[0].Value;
        // Length comes first, and its message gives the count rather than the text, so an overlong
        // value is not echoed back. A link of exactly the maximum length passes.
        if (v.Length > ServiceSettings.MaxStoreLinkLength)
        {
            r.AddError($"--store-link is {v.Length} characters long; a store link has at most {ServiceSettings.MaxStoreLinkLength}.");
            return null;
        }
        if (ServiceSettings.IsWebAddress(v)) return v;
        r.AddError($"--store-link must be an http or https address, not '{v}'.");
        return null;
    }

    private static float? ParseStep(ArgumentResult r)
    {
        var v = r.Tokens[0].Value;
        // Accepts a decimal point or an exponent whatever the system's language: 0.02 and 2e-2
        // both give 0.02, while 0,02 is refused. The range leaves out 0 and includes 1, so a world
        // step moves time forward by at most one second; a number so small that it rounds to 0 as
        // a float is refused too.
        if (float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && float.IsFinite(s) && s > 0 && s <= 1)
        {
            return s;
        }
        r.AddError($"--step-seconds must be a number of seconds above 0 and at most 1, not '{v}'.");
        return null;
    }
}
