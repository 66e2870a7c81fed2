/*
 * Plays short scripts against a headless Demo scene and checks both the outcome and what the world
 * received in each frame. Run parses the text and hands it to a ScriptRunner, which drives fingers
 * through m_Touch and asks m_Pump for frames; the pump steps the world by 0.1 s and records
 * touches, acceleration and the first pressed key. The recorded lists grow together, so one index
 * means the same frame in all of them. xUnit builds a new instance for each test case, so m_Clicks
 * and the lists start empty every time.
 */
using System.Numerics;
using Knotwit.Desktop.Scripting;
using Knotwit.Desktop.Tests.Support;
using Knotwit.Engine;

namespace Knotwit.Desktop.Tests.Scripting;

/// <summary>Runs scripts on the Demo game headless and watches what the engine receives each frame.</summary>
public sealed class ScriptRunnerTests : IDisposable
{
    /// <summary>
    /// One instance is both the world's input source and the runner's touch screen; with two, the
    /// world would not see the script's fingers.
    /// </summary>
    private readonly VirtualTouchScreen m_Touch = new();
    private readonly World m_World;
    private readonly RecordingPump m_Pump;
    private int m_Clicks;

    public ScriptRunnerTests()
    {
        m_World = new World(new WorldOptions { InputSource = m_Touch });
        // A screen with the canvas's proportions but not its size, so canvas units and pixels differ.
        m_World.Screen = new ScreenInfo(360, 640);
        // Registering and loading come before the listener, because the button is looked up in the
        // loaded scene.
        DemoGame.Register(m_World);
        m_World.LoadSceneNow("Demo");
        m_World.Find("PlayButton")!.GetComponent<Button>()!.OnClick.AddListener(() => m_Clicks++);
        m_Pump = new RecordingPump(m_World);
    }

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// The 0.1 s step must equal the one RecordingPump uses, or the expected frame counts and clock
    /// times no longer agree. The name t.jsonl is what failure messages start with.
    /// </summary>
    private ScriptOutcome Run(string script) =>
        new ScriptRunner(m_World, m_Touch, m_Pump, 0.1f, Path.GetTempPath()).Run(ScriptParser.Parse("t.jsonl", script));

    /// <summary>
    /// Four cases look the button up; the last aims at a canvas point that lies on it.
    /// </summary>
    [Theory]
    [InlineData("{\"tap\": {\"name\": \"PlayButton\"}}")]
    [InlineData("{\"tap\": {\"tag\": \"Play\"}}")]
    [InlineData("{\"tap\": {\"text\": \"Play\"}}")]
    [InlineData("{\"tap\": {\"path\": \"Canvas/PlayButton\"}}")]
    [InlineData("{\"tap\": [100, -200]}")]
    public void Every_kind_of_target_taps_the_button(string step)
    {
        Assert.Equal(ScriptEnd.Completed, Run(step).End);
        Assert.Equal(1, m_Clicks);
        // Press and release in consecutive frames.
        Assert.Equal(2, m_Pump.Frames.Count);
        Assert.Equal(TouchPhase.Began, m_Pump.Frames[0].Single().Phase);
        Assert.Equal(TouchPhase.Ended, m_Pump.Frames[1].Single().Phase);
    }

    [Fact]
    public void Canvas_units_become_screen_pixels_with_y_up_from_the_bottom_left()
    {
        // The screen is half the canvas's size and canvas (0, 0) is its centre, so x = 180 + 0 / 2
        // = 180 and y = 320 - 200 / 2 = 220. The second tap starts at index 2 because each tap
        // takes two frames.
        Run("{\"tap\": [0, -200]}\n{\"tap\": [-360, 640]}");
        Assert.Equal(new Vector2(180, 220), m_Pump.Frames[0][0].Position);
        Assert.Equal(new Vector2(0, 640), m_Pump.Frames[2][0].Position);
    }

    [Theory]
    [InlineData("{\"tap\": {\"name\": \"Nope\"}}", "no active object named \"Nope\"")]
    [InlineData("{\"tap\": {\"tag\": \"Nope\"}}", "no active object tagged \"Nope\"")]
    [InlineData("{\"tap\": {\"text\": \"Knotwit\"}}", "no visible text \"Knotwit\"")]
    [InlineData("{\"tap\": {\"path\": \"Canvas/TitleText\"}}", "no active object at path \"Canvas/TitleText\"")]
    [InlineData("{\"load\": \"Nowhere\"}", "no scene named \"Nowhere\" (scenes: Demo, Other, Broken)")]
    [InlineData("{\"level\": 3}", "level 3 cannot be opened")]
    public void A_step_that_cannot_be_done_fails_the_run_naming_the_line_and_its_text(string step, string fault)
    {
        // With the title hidden, its text and its path must both fail to match.
        m_World.Find("TitleText")!.SetActive(false);
        var outcome = Run("{\"wait\": 0.2}\n" + step + "\n{\"frames\": 5}");
        Assert.Equal(ScriptEnd.Failed, outcome.End);
        Assert.StartsWith($"t.jsonl line 2 ({step}): {fault}", outcome.Message);
        // The failing step stops the run: the frames after it never ran.
        Assert.Equal(2, m_Pump.Frames.Count);
    }

    [Fact]
    public void Text_targets_skip_labels_that_cannot_be_seen()
    {
        // The button stays active, so it is the group's zero alpha that rules its label out.
        m_World.Find("PlayButton")!.AddComponent<CanvasGroup>().Alpha = 0;
        Assert.Equal("t.jsonl line 1 ({\"tap\": {\"text\": \"Play\"}}): no visible text \"Play\"", Run("{\"tap\": {\"text\": \"Play\"}}").Message);
    }

    [Fact]
    public void Waits_and_presses_last_whole_fixed_steps()
    {
        Run("{\"wait\": 0.25}\n{\"frames\": 2}\n{\"press\": [0, 0], \"seconds\": 0.3}");
        // 0.25 s at 0.1 s a step is 3 frames; the press holds for 3 frames and releases in a fourth.
        Assert.Equal(3 + 2 + 4, m_Pump.Frames.Count);
        Assert.Equal(0.9, m_World.Clock.Time, 4);
        // Skip(5) passes over the three frames of the wait and the two plain ones.
        Assert.Equal([TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Stationary, TouchPhase.Ended], m_Pump.Frames.Skip(5).Select(f => f.Single().Phase));
    }

    [Fact]
    public void A_drag_moves_every_frame_and_releases_at_the_end()
    {
        Run("{\"drag\": {\"from\": [0, 0], \"to\": [200, 0], \"seconds\": 0.4}}");
        var xs = m_Pump.Frames.Select(f => f.Single().Position.X).ToList();
        // 200 canvas units are 100 pixels, covered in 0.4 / 0.1 = 4 moves of 25 from x = 180. The
        // press before them and the release, which stays at 280, make six frames.
        Assert.Equal([180f, 205f, 230f, 255f, 280f, 280f], xs);
        Assert.Equal(TouchPhase.Ended, m_Pump.Frames[^1].Single().Phase);
    }

    [Fact]
    public void A_pinch_moves_two_fingers_apart_around_the_target_in_screen_pixels()
    {
        Run("{\"pinch\": {\"at\": [0, 0], \"from\": 100, \"to\": 300, \"seconds\": 0.2}}");
        var spreads = m_Pump.Frames.Select(f => Vector2.Distance(f[0].Position, f[1].Position)).ToList();
        // The spread is given in pixels and so is not halved as canvas units are: 100 grows to 300
        // in two moves of 100, and the release keeps the last spread.
        Assert.Equal([100f, 200f, 300f, 300f], spreads);
        Assert.All(m_Pump.Frames, f => Assert.Equal(new Vector2(180, 320), (f[0].Position + f[1].Position) / 2));
        Assert.All(m_Pump.Frames[^1], t => Assert.Equal(TouchPhase.Ended, t.Phase));
    }

    [Fact]
    public void Touches_hold_fingers_still_then_lift_them()
    {
        Run("{\"touches\": [[0, 0], [100, 0], [0, 100]], \"seconds\": 0.1}");
        // Finger ids follow the order of the listed points. 0.1 s is a single held frame, so index
        // 1 is already the release.
        Assert.Equal([0, 1, 2], m_Pump.Frames[0].Select(t => t.FingerId));
        Assert.All(m_Pump.Frames[1], t => Assert.Equal(TouchPhase.Ended, t.Phase));
    }

    [Fact]
    public void Shake_keys_typing_clock_and_prefs_reach_the_world()
    {
        Run("{\"shake\": 5}\n{\"key\": \"Escape\"}\n{\"type\": \"ab\"}\n{\"clock\": \"2027-02-01T08:00:00\"}\n{\"prefs\": {\"ints\": {\"coin\": 9}, \"texts\": {\"who\": \"me\"}}}\n{\"frames\": 1}");
        // The acceleration at rest is (0, -1, 0); a shake of 5 adds 5 downwards for one frame, and
        // the next frame reads rest again.
        Assert.Equal(new Vector3(0, -6, 0), m_Pump.Accelerations[0]);
        Assert.Equal(new Vector3(0, -1, 0), m_Pump.Accelerations[1]);
        // Frame 0 belongs to the shake; Escape and the two typed letters then take one frame each.
        Assert.Equal([Key.Escape, Key.A, Key.B], m_Pump.KeysDown.Skip(1).Take(3));
        // One frame runs after the clock is set, so Now is 0.1 s past it; the prefs step takes no
        // frame.
        Assert.Equal(new DateTime(2027, 2, 1, 8, 0, 0).AddSeconds(0.1), m_World.Clock.Now);
        Assert.Equal(9, m_World.Prefs.GetInt("coin"));
        Assert.Equal("me", m_World.Prefs.GetString("who"));
    }

    [Fact]
    public void Load_replaces_the_scene_within_its_own_frame()
    {
        Assert.Equal(ScriptEnd.Completed, Run("{\"load\": \"Other\"}").End);
        Assert.Single(m_Pump.Frames);
        Assert.Equal("Other", m_World.ActiveSceneName);
    }

    [Fact]
    public void Quit_ends_the_run_before_later_steps()
    {
        Assert.Equal(ScriptEnd.Quit, Run("{\"frames\": 2}\n{\"quit\": true}\n{\"frames\": 50}").End);
        Assert.Equal(2, m_Pump.Frames.Count);
    }

    [Fact]
    public void A_game_that_asks_to_quit_ends_the_run()
    {
        // The click fires on the release, so the run ends with the tap's second frame and none of
        // the 50 follow.
        m_World.Find("PlayButton")!.GetComponent<Button>()!.OnClick.AddListener(m_World.Quit);
        Assert.Equal(ScriptEnd.GameQuit, Run("{\"tap\": {\"name\": \"PlayButton\"}}\n{\"frames\": 50}").End);
        Assert.Equal(2, m_Pump.Frames.Count);
    }

    [Fact]
    public void A_closed_window_or_an_interruption_stops_the_run()
    {
        // The wait would need 100 frames, so the pump gives out in the middle of a step.
        m_Pump.ClosesAfter = 3;
        var outcome = Run("{\"wait\": 10}");
        Assert.Equal(ScriptEnd.Interrupted, outcome.End);
        Assert.False(outcome.Succeeded);
    }

    [Fact]
    public void A_screenshot_the_window_cannot_take_fails_with_the_reason()
    {
        m_World.Services.Add<IScreenCapture>(new RefusingCapture());
        var outcome = Run("{\"screenshot\": \"a.png\"}");
        Assert.Equal(ScriptEnd.Failed, outcome.End);
        Assert.Contains(RefusingCapture.Reason, outcome.Message);
    }

    [Fact]
    public void A_headless_run_skips_its_screenshots_and_plays_on()
    {
        // This capture leaves the run successful, whereas the error from RefusingCapture fails it.
        m_World.Services.Add<IScreenCapture>(new Desktop.Hosting.HeadlessScreenCapture());
        var outcome = Run("{\"screenshot\": \"a.png\"}\n{\"frames\": 1}");
        Assert.True(outcome.Succeeded, outcome.Message);
        Assert.False(File.Exists(Path.Join(Environment.CurrentDirectory, "a.png")));
    }

    [Fact]
    public void Relative_screenshot_paths_land_in_the_output_folder()
    {
        var capture = new RecordingCapture();
        m_World.Services.Add<IScreenCapture>(capture);
        // Run fixes the output folder to the temp path, so this test builds its own runner. The
        // relative path is joined to that folder and the rooted one is passed on unchanged.
        new ScriptRunner(m_World, m_Touch, m_Pump, 0.1f, "/tmp/out").Run(ScriptParser.Parse("t.jsonl", "{\"screenshot\": \"shots/a.png\"}\n{\"screenshot\": \"/abs/b.png\"}"));
        Assert.Equal(["/tmp/out/shots/a.png", "/abs/b.png"], capture.Paths);
    }

    /// <summary>Steps the world and keeps each frame's input.</summary>
    private sealed class RecordingPump(World world) : IFramePump
    {
        public readonly List<List<Touch>> Frames = new();
        public readonly List<Vector3> Accelerations = new();
        public readonly List<Key> KeysDown = new();
        public int ClosesAfter = int.MaxValue;

        public bool Frame()
        {
            // Checked before stepping, so a closed pump neither moves the world nor adds a record:
            // with ClosesAfter = 3 the fourth call returns false.
            if (Frames.Count >= ClosesAfter) return false;
            world.Step(0.1f);
            // Input is read after the step, and ToList gives this frame a list of its own.
            Frames.Add(world.Input.Touches.ToList());
            Accelerations.Add(world.Input.Acceleration);
            // Adds the default key when none was pressed, which keeps one entry per frame.
            KeysDown.Add(world.Input.KeysPressed.FirstOrDefault());
            return true;
        }
    }

    private sealed class RefusingCapture : IScreenCapture
    {
        public const string Reason = "the window is gone";

        public bool TryCapture(string path, out string? error)
        {
            error = Reason;
            return false;
        }
    }

    private sealed class RecordingCapture : IScreenCapture
    {
        public readonly List<string> Paths = new();

        public bool TryCapture(string path, out string? error)
        {
            Paths.Add(path);
            error = null;
            return true;
        }
    }
}
