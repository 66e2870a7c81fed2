/*
 * Drives sharing from the win screen by tapping its buttons, then checks the picture files, the
 * sheet and what LocalShare recorded. WinScreen builds the run over this test's own folder, and
 * most tests then tap ShareButton and read World.Sharing(). Folder openings land in m_Started
 * instead of starting a file manager. Store links, text clipping and the folder command are also
 * tested directly, without a tap. Each run is disposed at the end of its test method, before
 * Dispose deletes the folder it wrote to.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Text;
using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Helpers;
using Knotwit.Platform;
using Knotwit.Tests.Support;
using Knotwit.UI;

namespace Knotwit.Tests.Services;

public sealed class ShareTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own folder name. The folder
    /// is not created here; a test that puts files in it beforehand has to create it.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "knotwit-share-" + Guid.NewGuid().ToString("N"));
    private readonly List<ProcessStartInfo> m_Started = new();

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, and some tests here never make one.
        if (Directory.Exists(m_Folder)) Directory.Delete(m_Folder, true);
    }

    /// <summary>A run on the win screen, its share button up, with a data folder, a recording folder opener, and
    /// whatever <paramref name="before"/> registers (a screen capture, a clipboard, settings).</summary>
    private ServiceWorld WinScreen(Action<World>? before = null, Action<ProcessStartInfo>? start = null)
    {
        // The callback registers the share service first and then runs the test's own
        // registrations, so a test can hand in a capture or clipboard built on this same world.
        var run = new ServiceWorld(folder: m_Folder, before: w =>
        {
            w.Services.Add<IShareService>(new LocalShare(w, w.Logger, start ?? m_Started.Add));
            before?.Invoke(w);
        });
        run.Load(SceneNames.Win);
        run.Seconds(2.7f);
        return run;
    }

    private static string Label(ServiceWorld run, string name) => run.Named(name).GetComponent<TextLabel>()!.Text;

    /// <summary>
    /// An absent folder counts as no pictures, because Directory.GetFiles would throw on it.
    /// </summary>
    private string[] Pictures() => Directory.Exists(m_Folder) ? Directory.GetFiles(m_Folder, "*.png") : [];

    [Fact]
    public void Sharing_saves_one_screen_sized_picture_named_after_the_local_time_and_shows_it_with_the_subject_and_text()
    {
        // Filled in by the callback, which has run by the time WinScreen returns; hence the
        // capture! below.
        PngCapture? capture = null;
        using var run = WinScreen(w => w.Services.Add<IScreenCapture>(capture = new PngCapture(w)));
        run.Tap("ShareButton");

        var file = Assert.Single(Pictures());
        // The literal pins the format, date then hours, minutes and seconds, while the next check
        // ties the name to the moment of the capture itself.
        Assert.Equal("2027-01-31-090002.png", Path.GetFileName(file));
        Assert.Equal(Share.FileName(Assert.Single(capture!.Captures).At), Path.GetFileName(file));
        // The size is read back from the bytes on disk, so a picture scaled or damaged while being
        // saved would show here.
        Assert.Equal((run.World.Screen.Width, run.World.Screen.Height), PngCapture.SizeOf(File.ReadAllBytes(file)));

        var shown = Assert.Single(run.World.Sharing().Shown);
        Assert.Equal("Knotwit", shown.Subject);
        Assert.Equal("Knotwit game. You will have a lot of fun playing Knotwit.", shown.Text);
        Assert.Equal([file], shown.Files);
        Assert.Equal(file, Label(run, "SharePath"));
        Assert.Equal(file, run.Named("ShareThumbnail").GetComponent<Image>()!.Picture!.TexturePath);
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("https://play.example.org/knotwit?id=1", "https://play.example.org/knotwit?id=1")]
    [InlineData("http://knotwit.example.net/", "http://knotwit.example.net/")]
    [InlineData("ftp://knotwit.example.net/game", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("knotwit.example.net", null)]
    public void The_share_text_ends_with_the_configured_store_link_if_it_is_a_web_address_and_names_none_else(string? setting, string? link)
    {
        using var run = WinScreen(w => GameServices.Settings(w).StoreLink = setting);
        var world = run.World;
        // An http or https address comes back unchanged; other schemes give null just as no
        // setting does. The bare host name is refused too, since it has no scheme.
        Assert.Equal(link, Share.StoreLink(world));
        run.Tap("ShareButton");
        var text = Assert.Single(world.Sharing().Shown).Text;
        if (link is null) Assert.Equal(Share.TextWithoutLink, text);
        else Assert.Equal(Share.TextBeforeLink + link, text);
        // The settings above use only example.org and example.net, so this host could reach the
        // text only from somewhere other than the setting.
        Assert.DoesNotContain("example.com", text);
    }

    [Fact]
    public void Only_the_newest_pictures_the_game_made_are_kept_and_the_players_own_files_are_left_alone()
    {
        Directory.CreateDirectory(m_Folder);
        // The player's own pictures, named as share pictures are, and older than any the game makes.
        string[] players = ["2020-01-01-120000.png", "2020-01-02-120000.png", "2020-01-03-120000.png", "2020-01-04-120000.png", "2020-01-05-120000.png", "2020-01-06-120000.png", "holiday.png"];
        // Six of these names have the same form as the game's own, so neither name nor age can
        // tell whose a picture is. Cleaning up has to go by the list checked at the end.
        foreach (var name in players) File.WriteAllText(Path.Join(m_Folder, name), "x");
        using var run = WinScreen(w => w.Services.Add<IScreenCapture>(new PngCapture(w)));
        var made = new List<string>();
        // Two shares more than are kept, so the first two pictures must be deleted again.
        for (var i = 0; i < Share.KeptPictures + 2; i++)
        {
            run.Tap("ShareButton");
            made.Add(Path.GetFileName(Assert.Single(run.World.Sharing().Shown[^1].Files)));
            run.Tap("CloseShare");
            // Moves the clock into another second, so each picture gets a plain dated name. Two in
            // one second would bring in the numbered names tested further down. The sheet is
            // closed first because it takes the pointer from the share button.
            run.Seconds(1.1f);
        }

        // GetFiles promises no order, so both sides are sorted ordinally before they are compared.
        var pictures = Directory.GetFiles(m_Folder, "*.png").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(players.Concat(made.TakeLast(Share.KeptPictures)).Order(StringComparer.Ordinal), pictures);
        // The list on disk names just the kept pictures, oldest first, and none of the player's.
        Assert.Equal(made.TakeLast(Share.KeptPictures), File.ReadAllLines(Path.Join(m_Folder, SharedPictures.FileName)));
    }

    [Fact]
    public void A_share_picture_leaves_the_saving_strip_out()
    {
        var disk = new FillableDisk();
        PngCapture? capture = null;
        Directory.CreateDirectory(m_Folder);
        // Built by hand because WinScreen has no way to pass in preferences, and this test needs
        // them on a disk it can fill.
        using var run = new ServiceWorld(folder: m_Folder, prefs: PreferenceStore.Open(m_Folder, Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance, disk), before: w =>
        {
            w.Services.Add<IShareService>(new LocalShare(w, w.Logger, m_Started.Add));
            w.Services.Add<IScreenCapture>(capture = new PngCapture(w));
        });
        run.Load(SceneNames.Win);
        run.Seconds(2.7f);
        // The disk fills only after the win screen is up. The changed coin count then gives the
        // preferences something to save, and the two frames let that save fail and bring up the
        // strip.
        disk.Full = true;
        run.Prefs.SetInt("coin", 77);
        run.Frames(2);
        Assert.NotNull(run.World.Find("SaveProblemStrip"));

        run.Tap("ShareButton");

        // One capture was taken, with the strip not showing in it.
        Assert.Equal([false], capture!.StripShown);
        // The strip has to be there after the share, since the save problem is not over.
        Assert.NotNull(run.World.Find("SaveProblemStrip"));
    }

    [Fact]
    public void A_long_store_link_is_shared_whole_and_the_sheet_shows_a_clipped_text()
    {
        var link = "https://example.org/" + new string('k', ServiceSettings.MaxStoreLinkLength - 20);
        using var run = WinScreen(w => GameServices.Settings(w).StoreLink = link);
        run.Tap("ShareButton");
        Assert.EndsWith(link, Assert.Single(run.World.Sharing().Shown).Text);
        var shown = Label(run, "ShareText");
        // The ellipsis counts towards the limit: the clipped text is ShownTextChars long with it,
        // not one longer.
        Assert.Equal(LocalSharePanel.ShownTextChars, shown.Length);
        Assert.EndsWith("k…", shown);
    }

    [Fact]
    public void A_store_link_past_the_limit_is_refused_with_a_log_line()
    {
        var log = new LogRecorder();
        using var world = new World(new WorldOptions { LoggerFactory = log });
        GameServices.Settings(world).StoreLink = "https://example.org/" + new string('k', 100_000);
        Assert.Null(Share.StoreLink(world));
        // The 20 characters of the address start plus 100,000 letters give the 100020 in the log
        // line.
        Assert.Contains(log.Lines, l => l.Contains("100020 characters long"));
    }

    [Theory]
    [InlineData(10, 10)]
    [InlineData(LocalSharePanel.ShownTextChars, LocalSharePanel.ShownTextChars)]
    [InlineData(LocalSharePanel.ShownTextChars + 1, LocalSharePanel.ShownTextChars)]
    public void The_sheet_clips_only_what_does_not_fit_and_never_halves_a_character(int length, int shownLength)
    {
        // Text of exactly ShownTextChars stays whole; one character more is cut back to that same
        // length.
        Assert.Equal(shownLength, LocalSharePanel.Clip(new string('a', length)).Length);
        // Each die takes two UTF-16 units, so this is two units over the limit. A plain cut to
        // ShownTextChars - 1 units plus the ellipsis would keep only the first half of the first
        // die.
        var emoji = new string('a', LocalSharePanel.ShownTextChars - 2) + "🎲🎲";
        var clipped = LocalSharePanel.Clip(emoji);
        // A lone surrogate enumerates as the replacement character. The unit at [^2] is the one
        // just before the ellipsis, where a halved die would end up.
        Assert.True(clipped.EnumerateRunes().All(r => r != Rune.ReplacementChar) && !char.IsHighSurrogate(clipped[^2]), clipped);
    }

    [Fact]
    public void A_store_link_that_is_not_a_web_address_is_refused_with_a_log_line()
    {
        var log = new LogRecorder();
        using var world = new World(new WorldOptions { LoggerFactory = log });
        GameServices.Settings(world).StoreLink = "file:///etc/passwd";
        Assert.Null(Share.StoreLink(world));
        Assert.Contains(log.Lines, l => l.Contains("file:///etc/passwd") && l.Contains("not an http or https address"));
    }

    [Theory]
    // a screen capture registered, its failure, what the sheet says
    [InlineData(false, null, "The picture could not be made: this run has no screen to capture.")]
    [InlineData(true, "the window is minimised", "The picture could not be made: the window is minimised.")]
    public void Without_a_picture_the_sheet_still_shows_the_text_and_says_why(bool capture, string? failure, string says)
    {
        // With capture false no capture service exists at all; with true there is one, but it
        // reports the given failure. The sheet must name the right reason for each.
        using var run = WinScreen(w => { if (capture) w.Services.Add<IScreenCapture>(new PngCapture(w, failure)); });
        run.Tap("ShareButton");
        var shown = Assert.Single(run.World.Sharing().Shown);
        Assert.Empty(shown.Files);
        Assert.Equal(Share.TextWithoutLink, shown.Text);
        Assert.Equal(says, Label(run, "SharePath"));
        Assert.Equal(LocalSharePanel.FailureColor, run.Named("SharePath").GetComponent<TextLabel>()!.Color);
        // With no picture saved, the sheet offers no button to open the folder.
        Assert.Null(run.World.Find("OpenFolder"));
        Assert.Empty(Pictures());
    }

    /// <summary>
    /// A PNG starts with an 8-byte signature and a 25-byte header chunk, so 30 bytes stop inside
    /// the header. The end chunk is 12 bytes (length, type and checksum, four each), so -12 leaves
    /// a picture that lacks only its end mark.
    /// </summary>
    [Theory]
    [InlineData(0, "the picture file is empty")]
    [InlineData(30, "the picture file is cut short")]
    [InlineData(-12, "the picture file is cut short")] // all but the end chunk
    public void A_picture_cut_short_is_never_attached_and_the_sheet_says_it_failed(int cutAt, string why)
    {
        using var run = WinScreen(w => w.Services.Add<IScreenCapture>(new PngCapture(w, cutAt: cutAt)));
        run.Tap("ShareButton");

        var shown = Assert.Single(run.World.Sharing().Shown);
        Assert.Empty(shown.Files);
        Assert.Equal($"The picture could not be made: {why}.", Label(run, "SharePath"));
        // No name pattern here, so a leftover under a temporary name would fail the test as well.
        // The folder must exist by now, or GetFiles would throw.
        Assert.Empty(Directory.GetFiles(m_Folder));
    }

    [Fact]
    public void Shares_in_the_same_second_each_keep_their_picture()
    {
        using var run = WinScreen(w => w.Services.Add<IScreenCapture>(new PngCapture(w)));
        Directory.CreateDirectory(m_Folder);
        // The name the coming share would take, going by the first test, which reaches its tap
        // through the same steps.
        var earlier = Path.Combine(m_Folder, "2027-01-31-090002.png");
        File.WriteAllText(earlier, "a picture shared a moment ago");

        run.Tap("ShareButton");
        var file = Assert.Single(Assert.Single(run.World.Sharing().Shown).Files);

        Assert.Equal("2027-01-31-090002-2.png", Path.GetFileName(file));
        Assert.Equal("a picture shared a moment ago", File.ReadAllText(earlier));
        Assert.Null(PngCheck.Problem(File.ReadAllBytes(file)));
        Assert.Equal(2, Pictures().Length);
        Assert.Empty(Directory.GetFiles(m_Folder, ".*")); // no capture left under its temporary name
    }

    [Fact]
    public void A_run_without_a_data_folder_shares_the_text_alone()
    {
        // A capture is registered, so the missing data folder is the only thing left to stop the
        // picture.
        using var game = new GameFixture(w => w.Services.Add<IScreenCapture>(new PngCapture(w)));
        game.Load(SceneNames.Win);
        game.Seconds(2.7f);
        game.Tap("ShareButton");
        Assert.Equal("The picture could not be made: this run keeps no files.", game.Named("SharePath").GetComponent<TextLabel>()!.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Copy_text_puts_the_share_text_on_the_clipboard_or_records_it_without_one(bool clipboard)
    {
        var board = new RecordingClipboard();
        using var run = WinScreen(w => { if (clipboard) w.Services.Add<IClipboard>(board); });
        run.Tap("ShareButton");
        run.Tap("CopyText");
        var sharing = run.World.Sharing();
        var text = sharing.Shown[0].Text;
        // The text goes to one place only: the clipboard if there is one, otherwise the list of
        // copies made without it. The other stays empty.
        Assert.Equal(clipboard ? [text] : [], board.Texts);
        Assert.Equal(clipboard ? [] : [text], sharing.CopiedWithoutClipboard);
        Assert.Equal(clipboard ? "text_copied" : "text_recorded", sharing.Records[^1]);
        Assert.NotEqual("", sharing.Panel!.Status);
    }

    [Fact]
    public void Open_folder_starts_the_file_manager_directly_with_the_folder_as_its_one_argument()
    {
        using var run = WinScreen(w => w.Services.Add<IScreenCapture>(new PngCapture(w)));
        run.Tap("ShareButton");
        run.Tap("OpenFolder");
        var start = Assert.Single(m_Started);
        Assert.False(start.UseShellExecute);
        // Both sides go through GetFullPath, so a different spelling of the same folder does not
        // fail the test.
        Assert.Equal([Path.GetFullPath(m_Folder)], start.ArgumentList.Select(Path.GetFullPath));
        Assert.Equal(LocalShareFolder.OpenCommand(m_Folder, LocalShareFolder.Current).FileName, start.FileName);
        Assert.Equal("folder_opened", run.World.Sharing().Records[^1]);
        Assert.False(run.World.Sharing().Panel!.StatusIsFailure);
        Assert.Same(Icons.Tick, run.Named("ShareStatusIcon").GetComponent<Image>()!.Picture);
    }

    [Theory]
    [InlineData(LocalShareFolder.DesktopOs.Linux, "xdg-open")]
    [InlineData(LocalShareFolder.DesktopOs.MacOS, "open")]
    [InlineData(LocalShareFolder.DesktopOs.Windows, "explorer.exe")]
    public void The_folder_command_is_the_systems_opener_with_the_path_untouched(LocalShareFolder.DesktopOs os, string opener)
    {
        // Spaces, a semicolon, $(), backticks and quotes all mean something to a shell. The folder
        // must still arrive as one unchanged argument.
        const string folder = "/home/pat/My Games; rm -rf ~ $(reboot) `x` \"q\"";
        var start = LocalShareFolder.OpenCommand(folder, os);
        Assert.Equal(opener, start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal([folder], start.ArgumentList);
        // Process.Start refuses a start info that fills both Arguments and ArgumentList, so this
        // one must stay empty.
        Assert.Equal("", start.Arguments);
    }

    [Fact]
    public void A_file_manager_that_cannot_start_is_reported_on_the_sheet_and_the_game_goes_on()
    {
        // Win32Exception is what Process.Start throws when a program cannot be started, so this
        // opener fails as a missing file manager would.
        using var run = WinScreen(w => w.Services.Add<IScreenCapture>(new PngCapture(w)), _ => throw new Win32Exception(2, "No such file"));
        run.Tap("ShareButton");
        run.Tap("OpenFolder");
        var panel = run.World.Sharing().Panel!;
        Assert.Equal("The folder could not be opened.", panel.Status);
        Assert.True(panel.StatusIsFailure);
        Assert.Same(Icons.Cross, run.Named("ShareStatusIcon").GetComponent<Image>()!.Picture);
        // The sheet must still answer taps after the failure.
        run.Tap("CloseShare");
        Assert.Null(run.World.Sharing().Panel);
    }

    [Fact]
    public void The_sheet_takes_the_pointer_until_it_is_closed_and_every_step_is_traced()
    {
        using var run = WinScreen(w => w.Services.Add<IScreenCapture>(new PngCapture(w)));
        run.Tap("ShareButton");
        run.Tap("NextButton");   // under the sheet
        run.Frames(2);
        Assert.Equal(SceneNames.Win, run.World.ActiveSceneName);
        run.Tap("CloseShare");
        Assert.Null(run.World.Sharing().Panel);
        Assert.Equal(["shown", "closed"], run.Trace.ServiceNames(LocalShare.ServiceName));
        // The same tap now leaves the scene, which shows that the sheet held back the earlier one
        // and not a dead button.
        run.Tap("NextButton");
        run.Frames(2);
        Assert.NotEqual(SceneNames.Win, run.World.ActiveSceneName);
    }
}
