/*
 * Runs the release script and checks what it leaves, first as files and then by playing the Linux
 * build. ReleaseBuild does the slow work in its constructor and keeps the exit code, the output
 * and the folder, which the tests then share as a class fixture. A failed script does not throw
 * there, so each test checks release.Code before relying on the archives. The last test unpacks
 * the Linux archive, plays the same scripts with it and with the built launcher, and compares the
 * two traces.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Knotwit.Desktop.Input;
using Knotwit.Desktop.Tests.Support;

namespace Knotwit.Desktop.Tests.Hosting;

/// <summary>
/// The release script: four archives, each with what its system needs to play, and the Linux one, compiled ahead
/// of time with the README's publish command, playing as the built game does. The releases are built once for
/// all these tests, which run alone, after the others, because the compilers take every core.
/// </summary>
[Collection("Ahead-of-time publish")]
public sealed class ReleaseTests(ReleaseBuild release, ITestOutputHelper output) : IClassFixture<ReleaseBuild>
{
    private static string Version => Repository.Version;

    [Fact]
    public void The_script_builds_without_a_warning_and_leaves_each_archive_with_its_symbols_beside_it()
    {
        output.WriteLine(release.Said);
        Assert.True(release.Code == 0, "release.sh failed:\n" + release.Said);
        // The word is looked for anywhere in the script's output, in any case, so even a line that
        // merely mentions it fails the test.
        Assert.DoesNotContain("warning", release.Said, StringComparison.OrdinalIgnoreCase);
        string[] expected =
        [
            $"knotwit-{Version}-linux-x64.tar.gz", $"knotwit-{Version}-osx-arm64.tar.gz", $"knotwit-{Version}-osx-x64.tar.gz",
            $"knotwit-{Version}-win-x64.zip",
        ];
        // GetFiles leaves out folders, so the symbols folders do not count here, while any stray
        // file does. The expected names must stay in ordinal order to match the sorted listing.
        Assert.Equal(expected, Directory.GetFiles(release.Out).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        foreach (var rid in new[] { "linux-x64", "win-x64", "osx-arm64", "osx-x64" })
        {
            var symbols = Path.Join(release.Out, $"knotwit-{Version}-{rid}-symbols");
            Assert.True(Directory.Exists(symbols) && Directory.EnumerateFiles(symbols).Any(), "no symbols in " + symbols);
        }
    }

    /// <summary>
    /// The third value is put straight in front of file names, so it is either empty or ends in a
    /// slash.
    /// </summary>
    public static TheoryData<string, string, string, string, Machine> Archives => new()
    {
        // rid, archive suffix, where the game's files are, the program, its machine
        { "linux-x64", ".tar.gz", "", "knotwit", Machine.ElfX64 },
        { "win-x64", ".zip", "", "knotwit.exe", Machine.PeX64 },
        { "osx-arm64", ".tar.gz", "Knotwit.app/Contents/MacOS/", "knotwit", Machine.MachOArm64 },
        { "osx-x64", ".tar.gz", "Knotwit.app/Contents/MacOS/", "knotwit", Machine.MachOX64 },
    };

    [Theory]
    [MemberData(nameof(Archives))]
    public void Each_archive_holds_the_game_for_its_system_with_raylib_fonts_licences_icon_and_read_me(
        string rid, string suffix, string inside, string program, Machine machine)
    {
        Assert.Equal(0, release.Code);
        // Every path must lie under this one folder, so unpacking an archive does not scatter
        // files about.
        var top = $"knotwit-{Version}-{rid}/";
        var files = ReleaseArchive.Read(Path.Join(release.Out, $"knotwit-{Version}-{rid}{suffix}"));
        Assert.All(files.Keys, f => Assert.StartsWith(top, f));
        // Looks a path up below the top folder. A missing file fails with the list of all that the
        // archive holds, which shows at once whether it was left out or put elsewhere.
        byte[] At(string path) => files.TryGetValue(top + path, out var b) ? b
            : throw new Xunit.Sdk.XunitException($"{rid}: no {path} among\n{string.Join('\n', files.Keys)}");

        Assert.Equal(machine, ReleaseArchive.MachineOf(At(inside + program)));
        var raylib = rid.StartsWith("win", StringComparison.Ordinal) ? "raylib.dll"
            : rid.StartsWith("osx", StringComparison.Ordinal) ? "libraylib.dylib" : "libraylib.so";
        // The library is checked as well as the program because a process cannot load a native
        // library built for another processor.
        Assert.Equal(machine, ReleaseArchive.MachineOf(At(inside + raylib)));
        // The trimmed single-file programs carry the game's managed entry in their bundle.
        if (machine is not Machine.ElfX64) Assert.True(ReleaseArchive.Contains(At(inside + program), "Knotwit.Desktop.dll"u8), "no managed entry bundled in " + program);

        // A TrueType file begins with version 1.0, stored as the bytes 0, 1, 0, 0, so an empty or
        // wrong file under the right name is caught.
        foreach (var font in new[] { "Comfortaa-Bold.ttf", "NotoSans-Regular.ttf" }) Assert.Equal([0, 1, 0, 0], At(inside + "fonts/" + font)[..4]);
        foreach (var licence in new[] { "Comfortaa-OFL.txt", "NotoSans-OFL.txt" }) Assert.Contains("SIL Open Font License", Text(At(inside + "fonts/" + licence)));
        Assert.Contains("MIT", Text(At(inside + "LICENSE")));
        Assert.Contains("NotoSans-OFL.txt", Text(At(inside + "THIRD-PARTY-NOTICES")));
        // Debug symbols belong in the symbols folders beside the archives, not in what players
        // download.
        Assert.DoesNotContain(files.Keys, f => f.EndsWith(".pdb", StringComparison.Ordinal) || f.EndsWith(".dbg", StringComparison.Ordinal));

        var readMe = Text(At("README-PLAY.txt"));
        Assert.Contains("Knotwit " + Version, readMe);
        // The play notes must name every input in the game's own controls table, so a new row
        // there needs a matching line in README-PLAY.txt.
        Assert.All(Controls.Rows, row => Assert.Contains(row.Input, readMe));
        Assert.Contains(rid switch { "win-x64" => @"%APPDATA%\Knotwit", "linux-x64" => "~/.local/share/knotwit", _ => "~/Library/Application Support/Knotwit" }, readMe);

        switch (rid)
        {
            case "linux-x64":
                // 0x89 is the first byte of the PNG signature.
                Assert.Equal(0x89, At("knotwit.png")[0]);
                var entry = Text(At("knotwit.desktop"));
                Assert.Contains("Exec=knotwit", entry);
                Assert.Contains("Icon=knotwit", entry);
                break;
            case "win-x64":
                // An icon file's header is a zero word and then the type, 1 for icons, both
                // little-endian.
                Assert.Equal([0, 0, 1, 0], At("knotwit.ico")[..4]);
                // Explorer shows the icon inside the program.
                Assert.True(ReleaseArchive.Contains(At(program), [0x89, (byte)'P', (byte)'N', (byte)'G']), "no icon inside knotwit.exe");
                break;
            default:
                var plist = System.Xml.Linq.XDocument.Parse(Text(At("Knotwit.app/Contents/Info.plist")));
                // A plist puts each value right after its key as a sibling element, so NextNode is
                // the value. This relies on Parse dropping the white space between elements;
                // otherwise NextNode would be text and the cast would throw. A key used twice
                // anywhere in the file makes ToDictionary throw.
                var keys = plist.Descendants("key").ToDictionary(k => k.Value, k => ((System.Xml.Linq.XElement)k.NextNode!).Value);
                Assert.Equal(Version, keys["CFBundleShortVersionString"]);
                Assert.Equal(Version, keys["CFBundleVersion"]);
                Assert.Equal(program, keys["CFBundleExecutable"]);
                // CFBundleIconFile is used as the file name as it stands, so it must carry its
                // extension. An icns file begins with those four letters.
                Assert.Equal("icns"u8.ToArray(), At("Knotwit.app/Contents/Resources/" + keys["CFBundleIconFile"])[..4]);
                break;
        }
    }

    private static string Text(byte[] bytes) => System.Text.Encoding.UTF8.GetString(bytes);

    [Fact]
    public void The_unpacked_linux_game_plays_the_first_and_last_levels_exactly_as_the_built_game()
    {
        Assert.Equal(0, release.Code);
        // The build result is checked on every system, but the game is only played where it can
        // run; elsewhere, such as on linux-arm64, the test passes here.
        if (RuntimeInformation.RuntimeIdentifier != "linux-x64") return;
        var unpacked = release.Folder.File("unpacked");
        Directory.CreateDirectory(unpacked);
        // tar keeps the launcher executable, as a player's unpacking does.
        var (untar, untarSaid) = ReleaseBuild.Run("tar", TimeSpan.FromMinutes(1), "-xzf", Path.Join(release.Out, $"knotwit-{Version}-linux-x64.tar.gz"), "-C", unpacked);
        Assert.True(untar == 0, untarSaid);
        var published = Path.Join(unpacked, $"knotwit-{Version}-linux-x64", "knotwit");
        var (versionCode, version) = ReleaseBuild.Run(published, TimeSpan.FromMinutes(1), "--version");
        Assert.Equal((0, "Knotwit " + Version), (versionCode, version.Trim()));

        // The last level is the catalogue's: its play-through range, or its own solution script when it came later.
        var last = Knotwit.Levels.LevelCatalog.Highest;
        var playthroughs = Repository.File("tests", "scripts", "playthrough");
        // If the highest level were 60, this would take the one file matching
        // levels-*-to-60.jsonl, or level-060.jsonl if there is none. Two matching ranges make
        // SingleOrDefault throw.
        var lastScript = Directory.GetFiles(playthroughs, $"levels-*-to-{last}.jsonl").SingleOrDefault()
            ?? SolutionScripts.PathOf($"level-{last:000}.jsonl");
        foreach (var script in new[] { Path.Join(playthroughs, "levels-1-to-12.jsonl"), lastScript })
        {
            var built = PlayHeadless(KnotwitProcess.Launcher, script, "built");
            var aot = PlayHeadless(published, script, "published");
            // These lines are compared whole and in order, so a difference in frame or time fails
            // as surely as one in content.
            Assert.Equal(State(built), State(aot));
            // Sorting keeps duplicates, so a message sent twice by one build and once by the other
            // is still a difference.
            Assert.Equal(Messages(built), Messages(aot));
        }
    }

    /// <summary>What the game itself did, frame by frame: scenes, snapshots and stored progress.</summary>
    private static IEnumerable<string> State(string[] trace) =>
        trace.Where(l => !IsMessage(l));

    /// <summary>What the services were told. Their calls finish on background tasks, so these are compared as a
    /// set, without the frame they landed in.</summary>
    private static IEnumerable<string> Messages(string[] trace) =>
        trace.Where(IsMessage).Select(l => l[l.IndexOf("\"type\"", StringComparison.Ordinal)..]).Order(StringComparer.Ordinal);

    /// <summary>
    /// This is a plain text match that relies on the trace having no space after the colon. With a
    /// space, service messages would fall into State and be compared in order, frames included.
    /// </summary>
    private static bool IsMessage(string line) =>
        line.Contains("\"type\":\"service\"", StringComparison.Ordinal) || line.Contains("\"type\":\"analytics\"", StringComparison.Ordinal);

    /// <summary>The trace of one headless run of <paramref name="script"/> from a fresh data folder.</summary>
    private string[] PlayHeadless(string launcher, string script, string name)
    {
        // The name joins build and script, as in built-levels-1-to-12, so no two runs share a
        // trace or a data folder and none starts from another's progress.
        var run = $"{name}-{Path.GetFileNameWithoutExtension(script)}";
        var trace = release.Folder.File(run + ".jsonl");
        // Both builds get the same seed, without which their random choices could differ and the
        // traces with them.
        var (code, said) = ReleaseBuild.Run(launcher, TimeSpan.FromMinutes(2),
            "--headless", "--script", script, "--trace", trace, "--data-dir", release.Folder.File(run + "-data"), "--seed", "7", "--log-level", "warning");
        Assert.True(code == 0, $"{name} {Path.GetFileName(script)} ended with {code}:\n{said}");
        var lines = File.ReadAllLines(trace);
        // Guards the comparison: two traces in which nothing happened would otherwise count as
        // equal.
        Assert.Contains(lines, l => l.Contains("\"type\":\"scene\"", StringComparison.Ordinal));
        return lines;
    }
}

/// <summary>scripts/release.sh run once into a fresh folder, for every test of the releases.</summary>
public sealed class ReleaseBuild : IDisposable
{
    /// <summary>
    /// Property initializers run before the constructor's body, so Folder exists by the time Out is
    /// read. A non-zero exit is only recorded, but a timeout throws from here, and then xUnit fails
    /// all the tests that use the fixture.
    /// </summary>
    public ReleaseBuild()
    {
        var watch = Stopwatch.StartNew();
        (Code, Said) = Run(Repository.File("scripts", "release.sh"), TimeSpan.FromMinutes(12), Out);
        Said += $"\n(release.sh took {watch.Elapsed.TotalSeconds:0} s)";
    }

    public TempFolder Folder { get; } = new();
    public string Out => Folder.File("out");
    public int Code { get; }
    public string Said { get; }

    public void Dispose() => Folder.Dispose();

    /// <summary>
    /// Runs a program to its end and returns its exit code with all of standard output followed by
    /// all of standard error, so the order between the two is lost. A non-zero code is left to the
    /// caller; a timeout throws.
    /// </summary>
    public static (int Code, string Said) Run(string program, TimeSpan timeout, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start) ?? throw new InvalidOperationException(program + " did not start");
        // Both pipes are read at once and before the wait. Reading one to its end first could
        // leave the child blocked on the other when it fills.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            // The whole tree is killed because the release script starts compilers of its own,
            // which would otherwise go on running.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} ran longer than {timeout.TotalMinutes} min");
        }
        p.WaitForExit();
        // Result blocks until each stream has reached its end, so the text is complete.
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}

/// <summary>
/// An empty class that only carries the attribute. Its name must match the string in the Collection
/// attribute on ReleaseTests, or that class loses the setting.
/// </summary>
[CollectionDefinition("Ahead-of-time publish", DisableParallelization = true)]
public sealed class AheadOfTimeCollection;
