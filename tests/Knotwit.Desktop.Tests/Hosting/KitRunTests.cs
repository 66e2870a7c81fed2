/*
 * Plays touch, shake and keyboard scripts through the launcher and judges the outcome only from
 * the trace file the run leaves behind. Play starts the run, insists that it ended without errors
 * and returns the trace entries in the order written. The tests then pick snapshots by label and
 * log entries by message text, and use positions in the list as order in time. The labels and
 * object names must therefore match those used in the scripts and in KitGame. xUnit makes a new
 * instance for each test case, so the temp folder and the writers are not shared between cases.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Knotwit.Desktop.Hosting;
using Knotwit.Desktop.Tests.Support;

namespace Knotwit.Desktop.Tests.Hosting;

/// <summary>
/// The scripts of tests/scripts/kit-stage played headless by the real program on <see cref="KitGame"/>: each
/// gesture goes from the script step through the virtual touch screen and the engine's input to a kit component.
/// </summary>
public sealed class KitRunTests : IDisposable
{
    private static readonly string s_Scripts = Repository.File("tests", "scripts", "kit-stage");

    private readonly TempFolder m_Folder = new();
    private readonly StringWriter m_Out = new();
    /// <summary>
    /// Play quotes what lands here when a run fails, so a refused command line explains itself in
    /// the test output.
    /// </summary>
    private readonly StringWriter m_Err = new();

    public void Dispose() => m_Folder.Dispose();

    [Fact]
    public void A_pinch_scales_the_picture_on_every_axis_and_never_past_its_limits()
    {
        var trace = Play("pinch");

        (string, Vector3)[] expected =
        [
            ("before", new(1)),
            ("spread once", new(1.5f)),
            ("spread past the top", new(2)),
            ("pinched in once", new(1.5f)),     // from 2, not from an unclamped 2.5
            ("pinched past the bottom", new(1)),
            ("spread again", new(1.5f)),        // from 1, not from an unclamped 0.5
        ];
        // The actual list is built from the expected labels, so a failure shows the scales of the
        // whole sequence side by side. The order of the rows matters to the reader only, as
        // snapshots are found by label.
        Assert.Equal(expected, expected.Select(e => (e.Item1, Rounded(Vec3(Snapshot(trace, e.Item1).Object("Image")!.Value, "scale")))));

        // Every step logs its three axes; none was ever outside [1, 2].
        foreach (var axis in new[] { "x", "y", "z" })
        {
            // A message looks like "x = 1.5", so skipping 4 characters leaves the number. The
            // invariant culture keeps the point a decimal separator on machines with other
            // settings.
            var values = Messages(trace).Where(m => m.StartsWith(axis + " = ", StringComparison.Ordinal))
                .Select(m => float.Parse(m[4..], CultureInfo.InvariantCulture)).ToList();
            // Assert.All passes on an empty list, so without this a change in the log format could
            // go unnoticed by the range check.
            Assert.NotEmpty(values);
            Assert.All(values, v => Assert.InRange(v, 1f, 2f));
            // Shows that the upper limit is really reached, which the range check alone would not.
            Assert.Equal(2f, values.Max(), 3);
        }
    }

    /// <summary>
    /// The three sizes share the 9:16 shape, so the same canvas positions are expected in each and
    /// only the pixel scale differs.
    /// </summary>
    [Theory]
    [InlineData("720x1280")]
    [InlineData("360x640")]     // canvas scale 0.5: touches and markers convert between pixels and canvas units
    [InlineData("1440x2560")]
    public void Two_fingers_one_on_each_spot_complete_the_hold_and_one_or_three_fingers_do_not(string window)
    {
        var trace = Play("two-fingers", "--window", window);

        var one = Snapshot(trace, "one finger");
        Assert.Equal("", Text(one, "HoldText"));
        Assert.Equal(KitGame.LeftSpot, Position(one, "red"));
        Assert.Equal(KitGame.GreeStart, Position(one, "gree"));

        // The third finger lies on the left spot, but only the first two place markers.
        var three = Snapshot(trace, "three fingers");
        Assert.Equal("", Text(three, "HoldText"));
        // The first finger has moved off the left spot to this point and takes red with it. The
        // third finger now on that spot must not count, or the hold would complete here.
        Assert.Equal(new Vector2(0, -120), Position(three, "red"));
        Assert.Equal(KitGame.RightSpot, Position(three, "gree"));

        var two = Snapshot(trace, "two fingers");
        Assert.Equal(KitGame.Held, Text(two, "HoldText"));
        Assert.Equal(KitGame.LeftSpot, Position(two, "red"));
        Assert.Equal(KitGame.RightSpot, Position(two, "gree"));

        // Requires the hold to be logged exactly once in the whole run, and returns that entry for
        // the order check.
        var held = Assert.Single(trace, e => IsLog(e, KitGame.BothSpotsHeld));
        Assert.True(trace.IndexOf(held) > trace.IndexOf(three), "the hold completed before the two-finger step");
        // The sequence tells the whole story: red covers the left spot with one finger, leaves it
        // when that finger moves away, gree covers the right spot, and red comes back. Only that
        // last entry has both spots covered at once.
        Assert.Equal(
            ["LeftSpot covered by red", "LeftSpot left by red", "RightSpot covered by gree", "LeftSpot covered by red"],
            Messages(trace).Where(m => m.Contains(" by ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_reading_under_the_shake_threshold_does_nothing_and_one_over_it_is_detected_in_its_frame()
    {
        var trace = Play("shake");

        var below = Snapshot(trace, "below the threshold");
        Assert.Equal("", Text(below, "ShakeText"));
        Assert.Equal(KitGame.Shaken, Text(Snapshot(trace, "above the threshold"), "ShakeText"));

        // The shake step holds its reading for exactly one frame, the one after the snapshot.
        var detected = Assert.Single(trace, e => IsLog(e, KitGame.ShakeDetected));
        // The snapshot is taken in the frame before the reading arrives, so detection one frame
        // later means that there was no delay.
        Assert.Equal(below.GetProperty("frame").GetInt64() + 1, detected.GetProperty("frame").GetInt64());
    }

    [Theory]
    [InlineData("720x1280")]
    [InlineData("360x640")]     // a pixel of drag is two canvas units
    [InlineData("1440x2560")]
    public void A_piece_stays_where_it_is_released_and_snaps_onto_the_target_it_is_dropped_on(string window)
    {
        var trace = Play("drag-drop", "--window", window);

        var beside = Snapshot(trace, "released beside the target");
        // Released away from the target, the piece must keep this position instead of going home
        // or snapping.
        Assert.Equal(new Vector2(0, -60), Position(beside, "Piece"));
        var dropped = Snapshot(trace, "dropped on the target");
        Assert.Equal(KitGame.TargetAt, Position(dropped, "Piece"));
        // The target is checked too, to show that the piece moved onto it and not the other way
        // round.
        Assert.Equal(KitGame.TargetAt, Position(dropped, "Target"));

        var snapped = Assert.Single(trace, e => IsLog(e, "Snapped dropped object with tag " + KitGame.PieceTag));
        Assert.True(trace.IndexOf(snapped) > trace.IndexOf(beside), "the first release snapped the piece");
        // Both releases count as drops, while only the second one snaps.
        Assert.Equal(2, trace.Count(e => IsLog(e, KitGame.PieceDropped)));
    }

    [Fact]
    public void Physical_keys_and_taps_on_the_keys_build_the_answer_Backspace_deletes_a_letter_and_Delete_clears_it()
    {
        var trace = Play("keyboard");

        (string, string)[] expected = [("typed island", "island"), ("backspaced", "islan"), ("cleared", ""), ("tapped 24", "24")];
        Assert.Equal(expected, expected.Select(e => (e.Item1, Text(Snapshot(trace, e.Item1), "TextShow"))));
        // Confirming once with 24 also shows that nothing of the cleared word was left in the
        // answer.
        Assert.Single(trace, e => IsLog(e, KitGame.AnswerConfirmed + "24"));
    }

    // ---- running and reading ---------------------------------------------------------------

    /// <summary>Plays a kit-stage script headless with debug logging; the run must end cleanly in the Kit scene.</summary>
    private List<JsonElement> Play(string script, params string[] extra)
    {
        // The fixed name is enough because a test case plays one script in a folder of its own.
        var tracePath = m_Folder.File("trace.jsonl");
        // The data folder sits in the temp folder too, so a run starts without stored progress and
        // leaves none behind. Extra options such as --window go last.
        string[] args = ["--headless", "--script", Path.Join(s_Scripts, script + ".jsonl"), "--trace", tracePath,
            "--data-dir", m_Folder.File("data"), "--log-level", "debug", .. extra];
        var code = Launcher.Run(args, m_Out, m_Err, KitGame.Entry);
        // A run refused early may leave no trace. The empty list lets the assertion below report
        // the exit code and error text instead of failing on a missing file.
        var trace = File.Exists(tracePath) ? TraceFile.Read(tracePath) : [];
        var errors = trace.OfType("error").Select(e => e.GetProperty("message").GetString()).ToList();
        Assert.True(code == ExitCodes.Success && errors.Count == 0, $"exit code {code}: {m_Err}{string.Join("\n", errors)}");
        // Exactly one scene entry is allowed, so a script that caused a second scene load would
        // fail here.
        Assert.Equal([KitGame.SceneName], trace.OfType("scene").Select(e => e.GetProperty("name").GetString()));
        return trace;
    }

    /// <summary>
    /// Single throws when the label is missing or used twice, so labels have to be unique within a
    /// script.
    /// </summary>
    private static JsonElement Snapshot(List<JsonElement> trace, string label) =>
        trace.OfType("snapshot").Single(e => e.GetProperty("label").GetString() == label);

    private static IEnumerable<string> Messages(List<JsonElement> trace) =>
        trace.OfType("log").Select(e => e.GetProperty("message").GetString()!);

    /// <summary>
    /// The type is tested first because GetProperty throws on an entry that has no message.
    /// </summary>
    private static bool IsLog(JsonElement e, string message) =>
        e.GetProperty("type").GetString() == "log" && e.GetProperty("message").GetString() == message;

    /// <summary>
    /// Throws when the snapshot has no object of this name, so a renamed object fails the test
    /// instead of reading as empty text.
    /// </summary>
    private static string Text(JsonElement snapshot, string name) => snapshot.Object(name)!.Value.GetProperty("text").GetString()!;

    /// <summary>An object's centre in canvas units, to a tenth of a unit.</summary>
    private static Vector2 Position(JsonElement snapshot, string name)
    {
        var p = snapshot.Object(name)!.Value.GetProperty("position");
        // Rounding absorbs the small float errors of converting between pixels and canvas units,
        // so positions can be compared exactly.
        return new Vector2(MathF.Round(p[0].GetSingle(), 1), MathF.Round(p[1].GetSingle(), 1));
    }

    private static Vector3 Vec3(JsonElement o, string field)
    {
        var v = o.GetProperty(field);
        return new Vector3(v[0].GetSingle(), v[1].GetSingle(), v[2].GetSingle());
    }

    /// <summary>
    /// Three decimals make a scale such as 1.4999999 equal to 1.5.
    /// </summary>
    private static Vector3 Rounded(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
