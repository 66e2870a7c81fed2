/*
 * Checks the JSON events that the trace writer produces for scenes, snapshots, preferences, logs
 * and custom events. Each test writes through m_Trace into m_Stream, either directly or by way of
 * a game session or logger, then parses the stream with Events and looks at the fields. The test
 * framework makes a new instance per test, so stream, writer and folder are not shared between
 * tests.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;
using Knotwit.Desktop.Hosting;
using Knotwit.Desktop.Tests.Support;
using Knotwit.Desktop.Tracing;
using Knotwit.Engine;
using Microsoft.Extensions.Logging;

namespace Knotwit.Desktop.Tests.Tracing;

public sealed class TraceEventTests : IDisposable
{
    private readonly MemoryStream m_Stream = new();
    private readonly JsonTraceWriter m_Trace;
    private readonly TempFolder m_Folder = new();

    public TraceEventTests() => m_Trace = new JsonTraceWriter(m_Stream);

    public void Dispose()
    {
        m_Trace.Dispose();
        m_Folder.Dispose();
    }

    /// <summary>
    /// Reads a copy of the stream while the writer is still open, so the tests rely on events
    /// having reached the stream by the time a write returns.
    /// </summary>
    private List<JsonElement> Events() => TraceFile.Parse(Encoding.UTF8.GetString(m_Stream.ToArray()));

    /// <summary>
    /// The session writes to the same m_Trace as the test, so its own events, such as scene loads,
    /// land in the stream too. That is why tests filter by type before calling Single. Preferences
    /// go to the temp folder, and the sound output is silent.
    /// </summary>
    private GameSession Session(ILoggerFactory? loggers = null)
    {
        var options = new HostOptions { DataDir = m_Folder.Path };
        return GameSession.Create(options, loggers ?? LoggerFactory.Create(_ => { }), m_Trace, new SilentAudioOutput(), new VirtualTouchScreen(), new ScreenInfo(720, 1280));
    }

    [Fact]
    public void Each_scene_load_is_an_event_stamped_with_the_frame_and_time()
    {
        using var session = Session();
        session.Start(DemoGame.Entry);
        var world = session.World;
        world.Step(0.25f);
        // The load is asked for after frame 1 but expected with the stamp of frame 2, so it takes
        // effect during the next step.
        world.LoadScene("Other");
        world.Step(0.25f);

        var scenes = Events().OfType("scene").ToList();
        Assert.Equal(["Demo", "Other"], scenes.Select(e => e.GetProperty("name").GetString()));
        Assert.Equal((0, 0.0), (scenes[0].GetProperty("frame").GetInt64(), scenes[0].GetProperty("t").GetDouble()));
        // Two steps of 0.25 make exactly 0.5 in binary floating point, so the time can be compared
        // without a tolerance.
        Assert.Equal((2, 0.5), (scenes[1].GetProperty("frame").GetInt64(), scenes[1].GetProperty("t").GetDouble()));
        // The stamp comes first, then the type, then the fields.
        Assert.Equal(["frame", "t", "type", "name"], scenes[1].EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void A_snapshot_lists_the_active_objects_with_their_place_size_text_and_interactability()
    {
        using var session = Session();
        session.Start(DemoGame.Entry);
        var world = session.World;
        // Hiding the title must drop it from the snapshot, which leaves the four names expected
        // below, in that order.
        world.Find("TitleText")!.SetActive(false);
        var button = world.Find("PlayButton")!;
        button.LocalScale = new Vector3(1.5f, 1.5f, 1);
        button.LocalEulerAngles = new Vector3(0, 0, 30);
        // No step runs between the changes and the snapshot, so it must show the objects' current
        // state.
        TraceEvents.Snapshot(m_Trace, world, "after");

        var snap = Events().OfType("snapshot").Single();
        Assert.Equal(("after", "Demo"), (snap.GetProperty("label").GetString(), snap.GetProperty("scene").GetString()));
        var names = snap.GetProperty("objects").EnumerateArray().Select(o => o.GetProperty("name").GetString()).ToList();
        Assert.Equal(["Canvas", "Background", "PlayButton", "Label"], names);

        var play = snap.Object("PlayButton")!.Value;
        Assert.Equal("Canvas/PlayButton", play.GetProperty("path").GetString());
        Assert.Equal("Play", play.GetProperty("tag").GetString());
        Assert.Equal([0f, -200f], Floats(play.GetProperty("position")));
        Assert.Equal([320f, 110f], Floats(play.GetProperty("size")));
        Assert.Equal([1.5f, 1.5f, 1f], Floats(play.GetProperty("scale")));
        Assert.Equal(30, play.GetProperty("rotation").GetSingle(), 3);
        Assert.True(play.GetProperty("interactable").GetBoolean());
        // Fields that do not apply must be absent rather than null. The button's caption belongs
        // to its child Label, so the button itself has no text.
        Assert.False(play.TryGetProperty("text", out _));

        var label = snap.Object("Label")!.Value;
        Assert.Equal("Play", label.GetProperty("text").GetString());
        Assert.False(label.TryGetProperty("interactable", out _));
        Assert.False(snap.Object("Canvas")!.Value.TryGetProperty("text", out _));
    }

    [Fact]
    public void A_button_switched_off_by_its_group_is_not_interactable()
    {
        using var session = Session();
        session.Start(DemoGame.Entry);
        // The group sits on the canvas, the button's parent, so the test covers a state inherited
        // from above and not a setting on the button.
        session.World.Find("Canvas")!.AddComponent<CanvasGroup>().Interactable = false;
        TraceEvents.Snapshot(m_Trace, session.World, "off");
        Assert.False(Events().OfType("snapshot").Single().Object("PlayButton")!.Value.GetProperty("interactable").GetBoolean());
    }

    [Fact]
    public void Prefs_dump_every_value_by_kind_in_key_order()
    {
        using var session = Session();
        var prefs = session.World.Prefs;
        prefs.SetInt("coin", 9);
        // Set after "coin" but expected before it, which shows that the dump sorts its keys.
        prefs.SetInt("best", 3);
        prefs.SetFloat("volume", 0.5f);
        // JSON has no number for NaN, so the dump is expected to hold the string "NaN" and stay
        // parseable.
        prefs.SetFloat("odd", float.NaN);
        prefs.SetString("name", "Zoë “Z”");
        TraceEvents.Prefs(m_Trace, prefs);

        var e = Events().OfType("prefs").Single();
        Assert.Equal(["best", "coin"], e.GetProperty("ints").EnumerateObject().Select(p => p.Name));
        Assert.Equal(9, e.GetProperty("ints").GetProperty("coin").GetInt32());
        Assert.Equal(0.5, e.GetProperty("floats").GetProperty("volume").GetDouble());
        Assert.Equal("NaN", e.GetProperty("floats").GetProperty("odd").GetString());
        Assert.Equal("Zoë “Z”", e.GetProperty("texts").GetProperty("name").GetString());
        // Parsing would undo any escapes, so only the raw text can show that these characters are
        // written literally.
        Assert.Contains("Zoë “Z”", Encoding.UTF8.GetString(m_Stream.ToArray()));
    }

    [Fact]
    public void Errors_and_log_lines_at_or_above_the_level_become_events()
    {
        // Both the factory and the provider are set to Debug, so the trace-level line is dropped
        // and two log events remain.
        using var loggers = LoggerFactory.Create(b => b.SetMinimumLevel(LogLevel.Debug).AddProvider(new TraceLoggerProvider(m_Trace, LogLevel.Debug)));
        var log = loggers.CreateLogger("Knotwit");
        log.LogTrace("too quiet");
        log.LogDebug("Coins {Count}", 3);
        log.LogError(new InvalidOperationException("boom"), "It failed");
        // This makes an event of type "error", separate from the "log" event that LogError gives.
        TraceEvents.Error(m_Trace, "the run failed");

        var logs = Events().OfType("log").ToList();
        Assert.Equal(2, logs.Count);
        Assert.Equal(("debug", "Knotwit", "Coins 3"), (logs[0].GetProperty("level").GetString(), logs[0].GetProperty("category").GetString(), logs[0].GetProperty("message").GetString()));
        Assert.Equal("error", logs[1].GetProperty("level").GetString());
        Assert.Contains("InvalidOperationException: boom", logs[1].GetProperty("exception").GetString());
        Assert.Equal("the run failed", Events().OfType("error").Single().GetProperty("message").GetString());
    }

    [Fact]
    public void Game_events_keep_their_own_fields_and_cannot_overwrite_the_stamp()
    {
        // The last field has the same name as the stamp's frame. The stamp must keep 0, as no
        // frame has run, and the caller's 99 must move to "_frame". The dictionary and array check
        // that nested values are written as JSON objects and arrays.
        m_Trace.Write("analytics", ("name", "level_start"), ("level", 4), ("params", new Dictionary<string, object?> { ["tries"] = 2, ["tags"] = new[] { "a", "b" } }), ("frame", 99));
        var e = Events().Single();
        Assert.Equal(0, e.GetProperty("frame").GetInt64());
        Assert.Equal(99, e.GetProperty("_frame").GetInt32());
        Assert.Equal(2, e.GetProperty("params").GetProperty("tries").GetInt32());
        Assert.Equal(["a", "b"], e.GetProperty("params").GetProperty("tags").EnumerateArray().Select(x => x.GetString()));
    }

    [Fact]
    public void Nothing_is_written_after_disposal()
    {
        // The class's own Dispose calls this again after the test, so the writer must accept being
        // disposed twice.
        m_Trace.Dispose();
        Assert.False(m_Trace.IsEnabled);
        // A late write has to be ignored without an exception, since one would fail the test.
        m_Trace.Write("late", ("x", 1));
    }

    private static float[] Floats(JsonElement array) => array.EnumerateArray().Select(x => x.GetSingle()).ToArray();
}
