using Knotwit.Desktop.Hosting;
using Knotwit.Desktop.Rendering;
using Knotwit.Desktop.Tests.Support;
using Raylib_cs;

namespace Knotwit.Desktop.Tests.Hosting;

/// <summary>
/// The drawing shortcuts (plain colours without a texture read, solid triangles without blending, a drawn
/// rectangle for a part's background) leave every pixel as raylib's default path draws it: the main screens are
/// captured with and without them and compared, with level 88's grid of outlined cells a pixel apart, whose
/// solid insides are drawn before their neighbours' soft edges.
/// </summary>
public sealed class DrawingShortcutTests(ITestOutputHelper output) : IDisposable
{
    private static readonly string[] Screens = ["start", "levels", "shop", "level-9", "win", "level-88", "wheel"];

    private const string Script = """
        {"wait": 1}
        {"screenshot": "start.png"}
        {"tap": {"name": "Load_LevelListScene"}}
        {"wait": 1.5}
        {"screenshot": "levels.png"}
        {"key": "Escape"}
        {"wait": 1}
        {"tap": {"name": "Load_ShopScene"}}
        {"wait": 1.5}
        {"screenshot": "shop.png"}
        {"key": "Escape"}
        {"level": 9}
        {"wait": 1}
        {"screenshot": "level-9.png"}
        {"tap": {"name": "LevelWin"}}
        {"wait": 1.5}
        {"screenshot": "win.png"}
        {"level": 88}
        {"wait": 1}
        {"screenshot": "level-88.png"}
        {"level": 5}
        {"wait": 2}
        {"tap": {"name": "SkipButton"}}
        {"wait": 1.5}
        {"screenshot": "wheel.png"}
        """;

    private readonly TempFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    // Hard edges make runs without soft triangles, so blending is also turned back on after a solid run.
    [WindowedTheory]
    [InlineData("feather")]
    [InlineData("none")]
    [InlineData("msaa")]
    public void The_main_screens_come_out_the_same_with_and_without_the_shortcuts(string antialias)
    {
        var with = Capture("with", antialias, shortcuts: true);
        var without = Capture("without", antialias, shortcuts: false);
        foreach (var screen in Screens)
        {
            var a = File.ReadAllBytes(Path.Combine(with, screen + ".png"));
            var b = File.ReadAllBytes(Path.Combine(without, screen + ".png"));
            if (!a.AsSpan().SequenceEqual(b)) Assert.Fail($"{screen}: {DifferingPixels(a, b)} pixels differ");
        }
    }

    private string Capture(string name, string antialias, bool shortcuts)
    {
        var folder = m_Folder.File(name);
        Directory.CreateDirectory(folder);
        var script = Path.Combine(folder, "screens.jsonl");
        File.WriteAllText(script, Script);
        var run = KnotwitProcess.Run(TimeSpan.FromSeconds(120), new Dictionary<string, string> { [GlEmit.ShortcutsVariable] = shortcuts ? "1" : "0" },
            "--script", script, "--seed", "3", "--ads", "instant", "--window", "709x1260",
            "--antialias", antialias, "--log-level", "warning", "--data-dir", m_Folder.File("data-" + name));
        output.WriteLine(run.Stderr);
        Assert.Equal(ExitCodes.Success, run.ExitCode);
        return folder;
    }

    // Only on a failure: a pixel at a time is slow, but says how far apart the two are.
    private static int DifferingPixels(byte[] a, byte[] b)
    {
        var x = Raylib.LoadImageFromMemory(".png", a);
        var y = Raylib.LoadImageFromMemory(".png", b);
        try
        {
            if (x.Width != y.Width || x.Height != y.Height) return -1;
            var n = 0;
            for (var row = 0; row < x.Height; row++)
            {
                for (var col = 0; col < x.Width; col++)
                {
                    var p = Raylib.GetImageColor(x, col, row);
                    var q = Raylib.GetImageColor(y, col, row);
                    if (p.R != q.R || p.G != q.G || p.B != q.B) n++;
                }
            }
            return n;
        }
        finally
        {
            Raylib.UnloadImage(x);
            Raylib.UnloadImage(y);
        }
    }
}
