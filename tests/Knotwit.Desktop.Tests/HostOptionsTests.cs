/*
 * Checks how HostOptions turns command-line arguments into settings. Each test parses a small
 * argument array and looks at the result: Options when the run can go ahead, Errors when a value
 * is refused, Warnings when a default replaces it, or a help or version request. Refused values
 * are mostly matched on the exact message, so rewording one means changing its test. Other tests
 * cover the version stamped on the assemblies and the hints the early window reads from the same
 * arguments.
 */
using Knotwit.Platform;
using Microsoft.Extensions.Logging;

namespace Knotwit.Desktop.Tests;

public class HostOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // The seed of -3 also shows that a value starting with a dash is read as the option's
        // value, not as another option.
        var o = HostOptions.Parse(["--data-dir", "/d", "--window", "800x1400", "--fullscreen", "--seed", "-3", "--clock", "2027-01-31T09:00:00",
            "--log-level", "debug", "--headless", "--script", "s.jsonl", "--trace", "t.jsonl", "--step-seconds", "0.02", "--antialias", "none", "--redraw", "full"]).Options!;
        Assert.Equal("/d", o.DataDir);
        Assert.Equal(new WindowSize(800, 1400), o.Window);
        Assert.True(o.Fullscreen && o.Headless);
        Assert.Equal(-3, o.Seed);
        Assert.Equal(new DateTime(2027, 1, 31, 9, 0, 0), o.Clock);
        // DateTime equality compares ticks and ignores Kind, so the assertion above would pass for
        // a UTC time too; the kind needs its own check.
        Assert.Equal(DateTimeKind.Local, o.Clock!.Value.Kind);
        Assert.Equal(LogLevel.Debug, o.LogLevel);
        Assert.Equal(("s.jsonl", "t.jsonl"), (o.ScriptPath, o.TracePath));
        Assert.Equal(0.02f, o.FixedStep);
        Assert.Equal(Antialias.None, o.Antialias);
        // An empty command line gives Feather here and Changed below, so None and Full can only
        // have come from the arguments.
        Assert.Equal(Antialias.Feather, HostOptions.Parse([]).Options!.Antialias);
        Assert.Equal(Redraw.Full, o.Redraw);
        Assert.Equal(Redraw.Changed, HostOptions.Parse([]).Options!.Redraw);
    }

    [Fact]
    public void The_service_options_become_the_services_settings()
    {
        // "Instant" is capitalised here while the error message lists it in lower case: the mode
        // is matched in any case.
        var o = HostOptions.Parse(["--ads", "Instant", "--store-fails", "--store", "apple", "--store-link", "https://example.org/k?x=1",
            "--analytics-fails", "--review-fails"]).Options!;
        var s = o.ToServiceSettings();
        Assert.Equal(AdsMode.Instant, s.AdsMode);
        Assert.True(s.StoreFails && s.AnalyticsFails && s.ReviewFails);
        Assert.Equal(StorePlatform.AppleAppStore, s.StorePlatform);
        Assert.Equal("https://example.org/k?x=1", s.StoreLink);

        var plain = HostOptions.Parse([]).Options!.ToServiceSettings();
        Assert.Equal(AdsMode.Normal, plain.AdsMode);
        Assert.False(plain.StoreFails || plain.AnalyticsFails || plain.ReviewFails);
        Assert.Null(plain.StoreLink);
        // Compared with a fresh ServiceSettings rather than a named store, so the test holds
        // whichever platform is the default.
        Assert.Equal(new ServiceSettings().StorePlatform, plain.StorePlatform);
    }

    /// <summary>
    /// The clock rows separate two refusals: 9999-12-31T23:59:58 is a real date outside the range,
    /// while 2027-02-30 does not exist and gets the format message. The link rows cover other
    /// schemes and an address with no scheme at all.
    /// </summary>
    [Theory]
    [InlineData("--ads", "sometimes", "--ads must be normal, instant, none or fail, not 'sometimes'.")]
    [InlineData("--store", "steam", "--store must be apple or google, not 'steam'.")]
    [InlineData("--store-link", "javascript:alert(1)", "--store-link must be an http or https address, not 'javascript:alert(1)'.")]
    [InlineData("--store-link", "file:///etc/passwd", "--store-link must be an http or https address, not 'file:///etc/passwd'.")]
    [InlineData("--store-link", "example.com/knotwit", "--store-link must be an http or https address, not 'example.com/knotwit'.")]
    [InlineData("--clock", "9999-12-31T23:59:58", "--clock 9999-12-31T23:59:58 is out of range: the game counts from dates between 1970-01-01 and 9000-12-31.")]
    [InlineData("--clock", "1969-12-31T23:59:59", "--clock 1969-12-31T23:59:59 is out of range: the game counts from dates between 1970-01-01 and 9000-12-31.")]
    [InlineData("--clock", "2027-02-30", "--clock must be a local date and time like 2027-01-31T09:00:00, not '2027-02-30'.")]
    public void Bad_service_values_are_refused_with_a_clear_message(string option, string value, string message)
    {
        var r = HostOptions.Parse([option, value]);
        Assert.Null(r.Options);
        // Comparing the whole list also proves that one bad value yields one message.
        Assert.Equal([message], r.Errors);
    }

    [Fact]
    public void Defaults_leave_the_game_to_the_system()
    {
        var o = HostOptions.Parse([]).Options!;
        Assert.Equal(new HostOptions(), o);
        Assert.Equal(LogLevel.Information, o.LogLevel);
        // StepSeconds stays null when not given, and FixedStep supplies the sixtieth of a second
        // in its place.
        Assert.Null(o.StepSeconds);
        Assert.Equal(1f / 60f, o.FixedStep);
    }

    /// <summary>
    /// These rows also cover the joined "--option=value" form, where other tests pass the value as
    /// a separate argument.
    /// </summary>
    [Theory]
    [InlineData("--log-level=none", LogLevel.None)]
    [InlineData("--log-level=WARNING", LogLevel.Warning)]
    [InlineData("--log-level=trace", LogLevel.Trace)]
    public void Log_levels_are_named_in_any_case(string arg, LogLevel level) => Assert.Equal(level, HostOptions.Parse([arg]).Options!.LogLevel);

    [Fact]
    public void Several_faults_are_all_reported()
    {
        // One fault each: a seed that is no number, a window too small, an unknown option. A count
        // of three shows that parsing goes on after the first fault and that "x" is not reported a
        // second time as a stray argument.
        var r = HostOptions.Parse(["--seed", "x", "--window", "1x1", "--unknown"]);
        Assert.Null(r.Options);
        Assert.Equal(3, r.Errors.Count);
    }

    [Fact]
    public void A_store_link_past_the_limit_is_refused_and_one_at_it_is_taken()
    {
        var at = "https://example.org/" + new string('k', ServiceSettings.MaxStoreLinkLength - 20);
        Assert.Equal(at, HostOptions.Parse(["--store-link", at]).Options!.StoreLink);
        var r = HostOptions.Parse(["--store-link", at + "k"]);
        Assert.Null(r.Options);
        Assert.Equal([$"--store-link is {ServiceSettings.MaxStoreLinkLength + 1} characters long; a store link has at most {ServiceSettings.MaxStoreLinkLength}."], r.Errors);
    }

    [Fact]
    public void Version_is_a_request_not_a_run()
    {
        var r = HostOptions.Parse(["--version"]);
        Assert.True(r.VersionRequested);
        // Options is null here although nothing failed, so a null alone does not mean an error;
        // the request flag has to be looked at as well.
        Assert.Null(r.Options);
        Assert.Empty(r.Errors);
        Assert.Equal("Knotwit " + Support.Repository.Version, HostOptions.Version);
    }

    [Fact]
    public void The_build_stamps_its_one_version_on_the_assemblies_and_the_start_screen()
    {
        // One type from each of the host, game and engine assemblies stands for its assembly.
        foreach (var assembly in new[] { typeof(HostOptions).Assembly, typeof(KnotwitGame).Assembly, typeof(Engine.World).Assembly })
        {
            var info = assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyInformationalVersionAttribute), false)
                .Cast<System.Reflection.AssemblyInformationalVersionAttribute>().Single().InformationalVersion;
            // The SDK may append "+commit".
            Assert.Equal(Support.Repository.Version, info.Split('+')[0]);
        }
        Assert.Equal(Knotwit.UI.VersionUI.Version, "v" + Support.Repository.Version);
    }

    /// <summary>
    /// A bad font does not stop the run, unlike the refused values above: Options is still
    /// returned, with FontPath null, and the problem goes to Warnings.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rendering.FontCheckTests.Damages), MemberType = typeof(Rendering.FontCheckTests))]
    public void A_damaged_font_falls_back_to_the_default_with_a_warning(string damage)
    {
        // A fresh GUID in the name keeps the rows, and test runs going on at the same time, from
        // sharing a file.
        var path = Path.Join(Path.GetTempPath(), $"knotwit-font-{Guid.NewGuid():N}.ttf");
        File.WriteAllBytes(path, Rendering.FontCheckTests.Damaged(damage));
        try
        {
            var r = HostOptions.Parse(["--font", path]);
            Assert.Null(r.Options!.FontPath);
            // Only the text around the parentheses is checked, as the reason inside may differ
            // with the damage. Assert.Single also fails on a second warning.
            Assert.StartsWith($"--font: '{path}' cannot be used (", Assert.Single(r.Warnings));
            Assert.EndsWith("); using the default font.", r.Warnings[0]);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_sound_font_is_taken_without_a_word()
    {
        var r = HostOptions.Parse(["--font", Rendering.FontCheckTests.Fixture]);
        Assert.Equal(Rendering.FontCheckTests.Fixture, r.Options!.FontPath);
        Assert.Empty(r.Warnings);
    }

    [Fact]
    public void Help_is_a_request_not_a_fault()
    {
        var r = HostOptions.Parse(["--help"]);
        Assert.True(r.HelpRequested);
        Assert.Empty(r.Errors);
        // Named as the README names the command, not after the file the test host or dotnet run started.
        var usage = new StringWriter();
        HostOptions.WriteUsage(usage);
        // Line endings are normalised first because StringWriter ends lines the platform's way,
        // which would break the match on Windows.
        Assert.Contains("Usage:\n  knotwit [options]", usage.ToString().ReplaceLineEndings("\n"), StringComparison.Ordinal);
    }

    /// <summary>
    /// A width of 0 stands for "no hint", since attribute arguments cannot hold a WindowSize.
    /// Unusable or missing values fall back to null and Feather rather than failing, and "MSAA"
    /// gives Msaa4 whatever its case.
    /// </summary>
    [Theory]
    // what the early window reads ahead of the real parse: the size and smoothing it is made with
    [InlineData(new[] { "--window", "709x1260", "--antialias", "none" }, 709, 1260, Antialias.None)]
    [InlineData(new[] { "--seed", "3", "--window=800x1400", "--antialias=MSAA" }, 800, 1400, Antialias.Msaa4)]
    [InlineData(new[] { "--window", "100x100" }, 0, 0, Antialias.Feather)]          // too small: the parse reports it
    [InlineData(new[] { "--window", "big", "--antialias", "some" }, 0, 0, Antialias.Feather)]
    [InlineData(new[] { "--window" }, 0, 0, Antialias.Feather)]                     // no value
    public void The_early_window_is_made_at_the_asked_size_and_smoothing(string[] args, int width, int height, Antialias antialias)
    {
        // The cast gives the conditional a nullable type, so that null can be the expected value.
        Assert.Equal(width == 0 ? null : (WindowSize?)new WindowSize(width, height), Knotwit.Desktop.Hosting.EarlyWindow.WindowHint(args));
        Assert.Equal(antialias, Knotwit.Desktop.Hosting.EarlyWindow.AntialiasHint(args));
    }

    /// <summary>
    /// Only Errors is compared, and as a whole list, so a second message would fail the test.
    /// </summary>
    [Theory]
    [InlineData("--antialias", "fxaa", "--antialias must be msaa, feather or none, not 'fxaa'.")]
    [InlineData("--redraw", "some", "--redraw must be changed or full, not 'some'.")]
    public void A_wrong_drawing_choice_is_refused_with_the_choices(string option, string value, string message) =>
        Assert.Equal([message], HostOptions.Parse([option, value]).Errors);
}
