/*
 * Plays parsed steps by setting fingers, keys and acceleration on the virtual touch screen, or by
 * calling the world directly, and then stepping frames. Run goes through the steps and Execute
 * carries out one; whatever takes time goes through Frame, which asks the pump for a frame and
 * notices that the run must stop. Two private exceptions carry the endings up to Run: StepFailure
 * for a step that cannot be done, and RunStopped for an interrupted run or a game that quit.
 * Targets are turned into screen positions by Screen before the finger goes down.
 */
using System.Numerics;
using Knotwit.Desktop.Input;
using Knotwit.Desktop.Tracing;
using Knotwit.Engine;
using Microsoft.Extensions.Logging;

namespace Knotwit.Desktop.Scripting;

/// <summary>
/// Plays a script's steps in order on a world. Time passes only through steps, one fixed step per frame,
/// and the world keeps stepping while a step waits. Positions are canvas units of the screen, converted
/// with the world's screen at the moment the step runs.
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>
    /// The reading of a device lying still, with length 1. It is put back after a shake so that the
    /// next frames do not see the shake go on.
    /// </summary>
    private static readonly Vector3 s_Rest = new(0, -1, 0);

    private readonly World m_World;
    private readonly VirtualTouchScreen m_Touch;
    private readonly IFramePump m_Pump;
    /// <summary>
    /// Seconds per frame. FramesFor divides by it, so it must be above 0 and match the time one
    /// pumped frame advances the world, or scripted seconds come out wrong.
    /// </summary>
    private readonly float m_Step;
    private readonly string m_OutputFolder;

    /// <param name="outputFolder">Where relative screenshot paths land.</param>
    public ScriptRunner(World world, VirtualTouchScreen touch, IFramePump pump, float step, string outputFolder)
    {
        m_World = world;
        m_Touch = touch;
        m_Pump = pump;
        m_Step = step;
        m_OutputFolder = outputFolder;
    }

    /// <summary>
    /// Faults of a step come back as a Failed outcome naming the script, line and text, and the
    /// steps after it are not run. Other exceptions pass through to the caller.
    /// </summary>
    public ScriptOutcome Run(Script script)
    {
        try
        {
            foreach (var step in script.Steps)
            {
                // Steps such as clock or prefs step no frame and so do not reach the check in
                // Frame; this one covers a quit requested before the next step begins.
                if (m_World.QuitHasBeenRequested) return new ScriptOutcome(ScriptEnd.GameQuit);
                try
                {
                    if (!Execute(step)) return new ScriptOutcome(ScriptEnd.Quit);
                }
                catch (StepFailure f)
                {
                    return new ScriptOutcome(ScriptEnd.Failed, $"{Path.GetFileName(script.Path)} {step.Describe()}: {f.Message}");
                }
            }
            return new ScriptOutcome(ScriptEnd.Completed);
        }
        catch (RunStopped s)
        {
            return new ScriptOutcome(s.End);
        }
    }

    /// <summary>
    /// Rounds up, so a wait is not cut short. The small allowance absorbs float error: a quotient
    /// of 30.00001 gives 30 frames, not 31, while 30.5 gives 31 and 0 gives 0. The cap keeps the
    /// result within the frame limit and the range of int.
    /// </summary>
    public int FramesFor(float seconds) => (int)Math.Min(Math.Ceiling(seconds / m_Step - 1e-4), ScriptParser.MaxFrames);

    /// <summary>Runs one step; false for a quit step.</summary>
    private bool Execute(ScriptStep step)
    {
        switch (step)
        {
            case ScriptStep.Wait w: Frames(FramesFor(w.Seconds)); break;
            case ScriptStep.Frames f: Frames(f.Count); break;
            case ScriptStep.Tap t:
                // The frame between down and up lets the world see the finger touching, and the
                // frame after lets it see the release before the next step starts.
                m_Touch.Down(0, Screen(t.Target));
                Frame();
                m_Touch.Up(0);
                Frame();
                break;
            case ScriptStep.Press p:
                m_Touch.Down(0, Screen(p.Target));
                Frames(FramesFor(p.Seconds));
                m_Touch.Up(0);
                Frame();
                break;
            case ScriptStep.Drag d: Drag(d); break;
            case ScriptStep.Pinch p: Pinch(p); break;
            case ScriptStep.Touches t:
                // All fingers go down before a frame is stepped, so they land together. The index
                // is the finger's number.
                for (var i = 0; i < t.Points.Count; i++) m_Touch.Down(i, CanvasPoints.ToScreen(m_World, t.Points[i]));
                Frames(FramesFor(t.Seconds));
                m_Touch.UpAll();
                Frame();
                break;
            case ScriptStep.Shake s:
                // Lasts a single frame: a strength of 2 gives (0, -3, 0), and 0 gives the rest
                // reading.
                m_Touch.Acceleration = s_Rest * (1 + s.G);
                Frame();
                m_Touch.Acceleration = s_Rest;
                break;
            case ScriptStep.KeyPress { Shakes: true }:
                // The sideways reading changes sign from frame to frame, positive for even i,
                // while the downward part stays at rest.
                for (var i = GestureEmulator.ShakeBurstFrames; i > 0; i--)
                {
                    m_Touch.Acceleration = new Vector3(i % 2 == 0 ? GestureEmulator.ShakeBurstG : -GestureEmulator.ShakeBurstG, -1, 0);
                    Frame();
                }
                m_Touch.Acceleration = s_Rest;
                break;
            case ScriptStep.KeyPress k:
                // Shift goes down before the key and is let go after the last frame of the step,
                // so the world sees the two together.
                if (k.Shift) m_Touch.KeyDown(Key.Shift);
                if (k.Seconds > 0)
                {
                    m_Touch.KeyDown(k.Key);
                    Frames(FramesFor(k.Seconds));
                    m_Touch.KeyUp(k.Key);
                }
                else m_Touch.KeyTap(k.Key);
                Frame();
                if (k.Shift) m_Touch.KeyUp(Key.Shift);
                break;
            case ScriptStep.Type t:
                // One frame per key, so a text of five characters takes five frames and a doubled
                // letter is two separate taps.
                foreach (var key in t.Keys)
                {
                    m_Touch.KeyTap(key);
                    Frame();
                }
                break;
            case ScriptStep.Clock c: m_World.Clock.SetNow(c.Local); break;
            case ScriptStep.Prefs p:
                foreach (var (k, v) in p.Ints) m_World.Prefs.SetInt(k, v);
                foreach (var (k, v) in p.Floats) m_World.Prefs.SetFloat(k, v);
                foreach (var (k, v) in p.Texts) m_World.Prefs.SetString(k, v);
                break;
            case ScriptStep.Load l:
                // Checked first so that the message can list the scenes that do exist.
                if (!m_World.HasScene(l.Scene))
                {
                    throw new StepFailure($"no scene named \"{l.Scene}\" (scenes: {string.Join(", ", m_World.RegisteredScenes)})");
                }
                m_World.LoadScene(l.Scene);
                Frame();
                break;
            case ScriptStep.Level l:
                // Frame stays outside this try, so an ArgumentException thrown while the frame
                // runs is not mistaken for a bad level number.
                try { KnotwitGame.OpenLevel(m_World, l.Number); }
                catch (ArgumentException e) { throw new StepFailure($"level {l.Number} cannot be opened: {e.Message}"); }
                Frame();
                break;
            case ScriptStep.Snapshot s: TraceEvents.Snapshot(m_World.Trace, m_World, s.Label); break;
            case ScriptStep.DumpPrefs: TraceEvents.Prefs(m_World.Trace, m_World.Prefs); break;
            case ScriptStep.Screenshot s: Screenshot(s.Path); break;
            case ScriptStep.Quit: return false;
            default: throw new StepFailure($"the runner cannot do a {step.GetType().Name} step");
        }
        return true;
    }

    /// <summary>
    /// Both ends are found before the finger goes down, so an object that follows the finger does
    /// not shift the goal. At 60 frames a second, 0.5 seconds makes 30 moves plus a frame each for
    /// down and up, 32 in all.
    /// </summary>
    private void Drag(ScriptStep.Drag d)
    {
        var from = Screen(d.From);
        var to = Screen(d.To);
        var frames = Math.Max(1, FramesFor(d.Seconds));
        m_Touch.Down(0, from);
        Frame();
        for (var i = 1; i <= frames; i++)
        {
            m_Touch.Move(0, Vector2.Lerp(from, to, i / (float)frames));
            Frame();
        }
        m_Touch.Up(0);
        Frame();
    }

    private void Pinch(ScriptStep.Pinch p)
    {
        var at = Screen(p.At);
        var frames = Math.Max(1, FramesFor(p.Seconds));
        m_Touch.Down(0, at - new Vector2(p.FromPixels / 2, 0));
        m_Touch.Down(1, at + new Vector2(p.FromPixels / 2, 0));
        Frame();
        for (var i = 1; i <= frames; i++)
        {
            // Half the distance for this frame, as each finger sits that far from the centre. From
            // 100 to 600 over 60 frames, frame 30 gives (100 + 500 * 30 / 60) / 2 = 175, so the
            // fingers are 350 pixels apart.
            var half = (p.FromPixels + (p.ToPixels - p.FromPixels) * i / frames) / 2;
            m_Touch.Move(0, at - new Vector2(half, 0));
            m_Touch.Move(1, at + new Vector2(half, 0));
            Frame();
        }
        m_Touch.Up(0);
        m_Touch.Up(1);
        Frame();
    }

    private void Screenshot(string path)
    {
        var capture = m_World.Services.Get<IScreenCapture>() ?? throw new StepFailure("this run has no screen capture");
        // The full path is worked out before the headless check, so the warning names the place
        // where the picture would have gone.
        var full = Path.IsPathRooted(path) ? path : Path.GetFullPath(Path.Combine(m_OutputFolder, path));
        // A headless run checks what happens, not how it looks: the same script plays both ways.
        if (capture is Hosting.HeadlessScreenCapture)
        {
            m_World.Logger.LogWarning("Screenshot {Path} skipped: {Reason}", full, Hosting.HeadlessScreenCapture.Reason);
            return;
        }
        if (!capture.TryCapture(full, out var error)) throw new StepFailure($"screenshot {full} failed: {error}");
    }

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++) Frame();
    }

    /// <summary>
    /// Checks after each frame, so a long wait or drag ends at once. If the pump refuses the frame,
    /// the run counts as interrupted even if the game has asked to quit too.
    /// </summary>
    private void Frame()
    {
        if (!m_Pump.Frame()) throw new RunStopped(ScriptEnd.Interrupted);
        if (m_World.QuitHasBeenRequested) throw new RunStopped(ScriptEnd.GameQuit);
    }

    private Vector2 Screen(ScriptTarget target) => CanvasPoints.ToScreen(m_World, Canvas(target));

    /// <summary>
    /// Looks the object up in the world as it is now and fails the step if there is none. The path
    /// case tests for activity itself, so an inactive object counts as missing.
    /// </summary>
    private Vector2 Canvas(ScriptTarget target) => target switch
    {
        ScriptTarget.Point p => p.Canvas,
        ScriptTarget.ByName n => CanvasPoints.Of(m_World, m_World.Find(n.Name) ?? throw new StepFailure($"no active object named \"{n.Name}\"")),
        ScriptTarget.ByTag t => CanvasPoints.Of(m_World, m_World.FindWithTag(t.Tag) ?? throw new StepFailure($"no active object tagged \"{t.Tag}\"")),
        ScriptTarget.ByPath p => CanvasPoints.Of(m_World, m_World.FindPath(p.Path) is { ActiveInHierarchy: true } o
            ? o
            : throw new StepFailure($"no active object at path \"{p.Path}\"")),
        ScriptTarget.ByText t => CanvasPoints.Of(m_World, FindByText(t.Text) ?? throw new StepFailure($"no visible text \"{t.Text}\"")),
        _ => throw new StepFailure("unknown target"),
    };

    /// <summary>The last match in draw order is the one on top.</summary>
    private SceneObject? FindByText(string text)
    {
        SceneObject? found = null;
        foreach (var root in m_World.Roots)
        {
            World.Walk(root, o =>
            {
                var label = o.GetComponent<TextLabel>();
                // The text must match in full and in case. A disabled label, a fully transparent
                // colour or a faded-out group rules the object out, as a player could not see it.
                if (label is { Enabled: true } && label.Text == text && label.Color.A > 0 && CanvasGroup.EffectiveAlpha(o) > 0.001f) found = o;
            });
        }
        return found;
    }

    /// <summary>
    /// Caught inside Run's loop, where the step at fault is still known.
    /// </summary>
    private sealed class StepFailure(string message) : Exception(message);

    /// <summary>
    /// Not a fault of the step: it leaves the nested frame loops in one go and is caught outside
    /// Run's loop, which returns its End.
    /// </summary>
    private sealed class RunStopped(ScriptEnd end) : Exception(end.ToString())
    {
        public ScriptEnd End { get; } = end;
    }
}
