/*
 * Turns each line of a JSON Lines script into touches, keys or acceleration readings on the
 * headless host, so that a level is played through its real input path. Run reads the file and
 * hands each step to Execute, which sets the input state and then advances frames for the game to
 * see it. Targets go through Screen and Canvas, which look objects up in the world as it stands at
 * that moment. Frames advanced directly by the steps go through Frame, which calls the caller's
 * callback after each one.
 */
using System.Numerics;
using System.Text.Json;
using Knotwit.Engine;

namespace Knotwit.Tests.Support;

/// <summary>
/// Plays a solution script (tests/solutions/*.jsonl, the desktop runner's format) in a headless game with the
/// same input the runner gives: one step per line, time passing only through steps, targets resolved when the
/// step runs. Steps that only matter in a window (snapshot, screenshot) do nothing here.
/// </summary>
public sealed class SolutionScript
{
    /// <summary>
    /// The acceleration reading between shakes; both shake steps put it back when they end.
    /// </summary>
    private static readonly Vector3 s_Rest = new(0, -1, 0);

    private readonly GameFixture m_Game;
    /// <summary>
    /// Runs after each frame the player advances, so a caller can check the game in the middle of a
    /// step too.
    /// </summary>
    private readonly Action m_AfterFrame;

    public SolutionScript(GameFixture game, Action afterFrame)
    {
        m_Game = game;
        m_AfterFrame = afterFrame;
    }

    /// <summary>
    /// Climbs from the test binaries' folder towards the drive root and takes the nearest ancestor
    /// holding tests/solutions, so the result doesn't depend on the working directory.
    /// </summary>
    public static string Folder
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "tests", "solutions");
                if (Directory.Exists(candidate)) return candidate;
            }
            throw new DirectoryNotFoundException("tests/solutions not found above " + AppContext.BaseDirectory);
        }
    }

    public static string PathOf(string file) => Path.Combine(Folder, file);

    /// <summary>The level numbers of the scripts matching <paramref name="pattern"/> (level-NNN…), leaving out
    /// names that contain <paramref name="except"/>, in order.</summary>
    public static IEnumerable<int> Levels(string pattern, string? except = null) =>
        Directory.EnumerateFiles(Folder, pattern).Select(Path.GetFileNameWithoutExtension).OfType<string>()
            .Where(f => except is null || !f.Contains(except, StringComparison.Ordinal))
            .Select(f => int.Parse(f.AsSpan(6, 3), System.Globalization.CultureInfo.InvariantCulture)).Distinct().Order();

    public void Run(string file)
    {
        var n = 0;
        foreach (var raw in File.ReadAllLines(PathOf(file)))
        {
            // Counted before blank and comment lines are skipped, so the number in an error
            // matches the line in the file.
            n++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith("//", StringComparison.Ordinal)) continue;
            using var doc = JsonDocument.Parse(line);
            // The first property names the step, so order matters: in {"press": [0, 100],
            // "seconds": 2} the step is press, while a leading "seconds" would be taken for an
            // unknown step.
            var step = doc.RootElement.EnumerateObject().First();
            // Failed assertions pass through unchanged; other exceptions are wrapped with the
            // file, line number and step text.
            try { Execute(step.Name, step.Value, doc.RootElement); }
            catch (Exception e) when (e is not Xunit.Sdk.XunitException)
            {
                throw new InvalidOperationException($"{file}:{n} ({line}): {e.Message}", e);
            }
            if (step.Name == "quit") return;
        }
    }

    /// <summary>
    /// Takes the step's own value as v and the whole line as root. Press, touches and key read
    /// "seconds" from root, beside the step; drag and pinch read it from inside v.
    /// </summary>
    private void Execute(string name, JsonElement v, JsonElement root)
    {
        var touch = m_Game.Host.Touch;
        switch (name)
        {
            case "level":
                Knotwit.KnotwitGame.OpenLevel(m_Game.World, v.GetInt32());
                Frame();
                break;
            case "wait": Frames(m_Game.Host.FramesFor(v.GetSingle())); break;
            case "frames": Frames(v.GetInt32()); break;
            case "tap":
                touch.Down(0, Screen(v));
                // A frame between down and up lets the game see the finger pressed before it
                // lifts.
                Frame();
                touch.Up(0);
                Frame();
                break;
            case "press":
                touch.Down(0, Screen(v));
                Frames(m_Game.Host.FramesFor(root.TryGetProperty("seconds", out var ps) ? ps.GetSingle() : 1f));
                touch.Up(0);
                Frame();
                break;
            case "drag":
                {
                    // Both ends are resolved before the finger goes down, so a target that moves
                    // during the drag is not followed.
                    var from = Screen(v.GetProperty("from"));
                    var to = Screen(v.GetProperty("to"));
                    // At least one frame, so that a drag of zero seconds still reaches its end
                    // point before the finger lifts.
                    var frames = Math.Max(1, m_Game.Host.FramesFor(v.TryGetProperty("seconds", out var s) ? s.GetSingle() : 0.5f));
                    touch.Down(0, from);
                    Frame();
                    for (var i = 1; i <= frames; i++)
                    {
                        touch.Move(0, Vector2.Lerp(from, to, i / (float)frames));
                        Frame();
                    }
                    touch.Up(0);
                    Frame();
                    break;
                }
            case "touches":
                {
                    var i = 0;
                    // Fingers are numbered in array order and all go down before the next frame
                    // runs.
                    foreach (var point in v.EnumerateArray()) touch.Down(i++, Screen(point));
                    Frames(m_Game.Host.FramesFor(root.TryGetProperty("seconds", out var ts) ? ts.GetSingle() : 1f));
                    touch.UpAll();
                    Frame();
                    break;
                }
            case "pinch":
                {
                    var at = Screen(v.GetProperty("at"));
                    var from = v.GetProperty("from").GetSingle();
                    var to = v.GetProperty("to").GetSingle();
                    var frames = Math.Max(1, m_Game.Host.FramesFor(v.TryGetProperty("seconds", out var s) ? s.GetSingle() : 1f));
                    touch.Down(0, at - new Vector2(from / 2, 0));
                    touch.Down(1, at + new Vector2(from / 2, 0));
                    Frame();
                    for (var i = 1; i <= frames; i++)
                    {
                        // Half the gap, in screen pixels, since each finger sits that far from the
                        // centre. From 100 to 300 in 4 frames gives 75, 100, 125 and 150.
                        var half = (from + (to - from) * i / frames) / 2;
                        touch.Move(0, at - new Vector2(half, 0));
                        touch.Move(1, at + new Vector2(half, 0));
                        Frame();
                    }
                    touch.Up(0);
                    touch.Up(1);
                    Frame();
                    break;
                }
            case "shake":
                // The value is added to rest: 2 gives (0, -3, 0) for one frame.
                touch.Acceleration = s_Rest * (1 + v.GetSingle());
                Frame();
                touch.Acceleration = s_Rest;
                break;
            case "key" when v.GetString() == "Ctrl+Shift+S":
                // The window's shake key: a short burst of strong sideways readings, as the window sends.
                for (var i = 6; i > 0; i--)
                {
                    // Six frames of alternating sign, starting at +6.5 and ending at -6.5.
                    touch.Acceleration = new Vector3(i % 2 == 0 ? 6.5f : -6.5f, -1, 0);
                    Frame();
                }
                touch.Acceleration = s_Rest;
                break;
            case "key":
                Assert.True(KeyNames.TryParseChord(v.GetString()!, out var key, out var shift), $"unknown key {v}");
                // Shift goes down before the key and comes up only after the last frame, so the
                // game sees the key with Shift held.
                if (shift) touch.KeyDown(Key.Shift);
                if (root.TryGetProperty("seconds", out var held))
                {
                    touch.KeyDown(key);
                    Frames(m_Game.Host.FramesFor(held.GetSingle()));
                    touch.KeyUp(key);
                }
                else touch.KeyTap(key);
                Frame();
                if (shift) touch.KeyUp(Key.Shift);
                break;
            case "type":
                foreach (var ch in v.GetString()!)
                {
                    // One character per frame, so a doubled letter arrives as two separate taps.
                    touch.KeyTap(KeyNames.FromCharacter(ch));
                    Frame();
                }
                break;
            case "snapshot":
            case "screenshot":
            case "quit":
                break;
            default: throw new NotSupportedException($"the test player has no {name} step");
        }
    }

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++) Frame();
    }

    private void Frame()
    {
        m_Game.Host.Frame();
        m_AfterFrame();
    }

    private Vector2 Screen(JsonElement target) => m_Game.Host.ToScreen(Canvas(target));

    /// <summary>
    /// An array is a canvas point as it stands; an object is looked up by name, then path, then
    /// text, and the first of these present decides.
    /// </summary>
    private Vector2 Canvas(JsonElement t)
    {
        if (t.ValueKind == JsonValueKind.Array) return new Vector2(t[0].GetSingle(), t[1].GetSingle());
        var world = m_Game.World;
        if (t.TryGetProperty("name", out var n)) return Of(world.Find(n.GetString()!), "named " + n);
        if (t.TryGetProperty("path", out var p)) return Of(world.FindPath(p.GetString()!), "at " + p);
        if (t.TryGetProperty("text", out var x)) return Of(FindByText(x.GetString()!), "showing " + x);
        throw new NotSupportedException("unknown target " + t);
    }

    private Vector2 Of(SceneObject? o, string what)
    {
        Assert.True(o is { ActiveInHierarchy: true }, $"no active object {what}");
        return m_Game.CanvasPoint(o!);
    }

    private SceneObject? FindByText(string text)
    {
        SceneObject? found = null;
        foreach (var root in m_Game.World.Roots)
        {
            World.Walk(root, o =>
            {
                // The text must match exactly on an active object with an enabled label. A later
                // match replaces an earlier one, and no match leaves null, which Of reports as a
                // failure.
                if (o.ActiveInHierarchy && o.GetComponent<TextLabel>() is { Enabled: true } l && l.Text == text) found = o;
            });
        }
        return found;
    }
}
