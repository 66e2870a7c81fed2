/*
 * Pins down the script language that ScriptParser accepts, one JSON object per line, and the
 * messages it gives for everything it refuses. Good lines are parsed by One and turned by Show
 * into a short string, so a whole step can be compared in one table row. Bad lines must throw a
 * ScriptParseException whose message names the file and line. The remaining tests cover line
 * numbering, the collecting of several faults, and the limits on line and file length.
 */
using System.Numerics;
using Knotwit.Desktop.Scripting;
using Knotwit.Engine;

namespace Knotwit.Desktop.Tests.Scripting;

public class ScriptParserTests
{
    /// <summary>
    /// Assert.Single also fails when the line yields no step or more than one, so a caller knows
    /// that its line became exactly one step.
    /// </summary>
    private static ScriptStep One(string line) => Assert.Single(ScriptParser.Parse("s.jsonl", line).Steps);

    /// <summary>
    /// Rows that leave out "seconds" pin the defaults: 1 for a press and 0.5 for a drag. Key names
    /// and the .png ending match in any case, typed text becomes one key per character with
    /// capitals folded, and a clock given as a bare date means midnight.
    /// </summary>
    [Theory]
    [InlineData("{\"wait\": 1.5}", "Wait(1.5)")]
    [InlineData("{\"wait\": 0}", "Wait(0)")]
    [InlineData("{\"frames\": 3}", "Frames(3)")]
    [InlineData("{\"tap\": [10, -20.5]}", "Tap(Point(10, -20.5))")]
    [InlineData("{\"tap\": {\"name\": \"PlayButton\"}}", "Tap(Name PlayButton)")]
    [InlineData("{\"tap\": {\"tag\": \"Coin\"}}", "Tap(Tag Coin)")]
    [InlineData("{\"tap\": {\"text\": \"Play ’now’\"}}", "Tap(Text Play ’now’)")]
    [InlineData("{\"tap\": {\"path\": \"Canvas/LowerBar/HintButton\"}}", "Tap(Path Canvas/LowerBar/HintButton)")]
    [InlineData("{\"press\": [0, 0], \"seconds\": 2}", "Press(Point(0, 0), 2)")]
    [InlineData("{\"press\": [0, 0]}", "Press(Point(0, 0), 1)")]
    [InlineData("{\"drag\": {\"from\": [0, 0], \"to\": {\"name\": \"Slot\"}, \"seconds\": 0.25}}", "Drag(Point(0, 0), Name Slot, 0.25)")]
    [InlineData("{\"drag\": {\"from\": [1, 2], \"to\": [3, 4]}}", "Drag(Point(1, 2), Point(3, 4), 0.5)")]
    [InlineData("{\"pinch\": {\"at\": [0, 0], \"from\": 100, \"to\": 600, \"seconds\": 1}}", "Pinch(Point(0, 0), 100, 600, 1)")]
    [InlineData("{\"touches\": [[0, 0], [100, 0]], \"seconds\": 0.5}", "Touches(2, 0.5)")]
    [InlineData("{\"shake\": 1}", "Shake(1)")]
    [InlineData("{\"key\": \"Escape\"}", "Key(Escape)")]
    [InlineData("{\"key\": \"a\"}", "Key(A)")]
    [InlineData("{\"key\": \"backspace\"}", "Key(Backspace)")]
    [InlineData("{\"type\": \"Wavy 42\"}", "Type(W,A,V,Y,Space,D4,D2)")]
    [InlineData("{\"clock\": \"2027-02-01T08:00:00\"}", "Clock(2027-02-01 08:00:00)")]
    [InlineData("{\"clock\": \"2027-02-01\"}", "Clock(2027-02-01 00:00:00)")]
    [InlineData("{\"load\": \"Win\"}", "Load(Win)")]
    [InlineData("{\"level\": 12}", "Level(12)")]
    [InlineData("{\"snapshot\": \"after tap\"}", "Snapshot(after tap)")]
    [InlineData("{\"dump\": \"prefs\"}", "Dump")]
    [InlineData("{\"screenshot\": \"shots/a.PNG\"}", "Screenshot(shots/a.PNG)")]
    [InlineData("{\"quit\": true}", "Quit")]
    public void Good_lines_become_steps(string line, string expected) => Assert.Equal(expected, Show(One(line)));

    [Fact]
    public void Prefs_keep_each_kind_of_value()
    {
        // Prefs holds three lists, which Show does not print, so they are checked directly.
        // Entries keep the order of the JSON, and negative whole numbers are allowed.
        var p = Assert.IsType<ScriptStep.Prefs>(One("{\"prefs\": {\"ints\": {\"coin\": 9, \"level\": -2}, \"floats\": {\"volume\": 0.5}, \"texts\": {\"name\": \"Ann\"}}}"));
        Assert.Equal([new("coin", 9), new("level", -2)], p.Ints);
        Assert.Equal([new("volume", 0.5f)], p.Floats);
        Assert.Equal([new("name", "Ann")], p.Texts);
    }

    [Theory]
    [InlineData("{\"wiat\": 1}", "unknown step \"wiat\"")]
    [InlineData("{}", "empty step {}")]
    [InlineData("[1, 2]", "a step is a JSON object")]
    [InlineData("{\"wait\": 1", "not valid JSON")]
    [InlineData("wait 1", "not valid JSON")]
    [InlineData("{\"wait\": -1}", "wait must be 0 or more, not -1")]
    [InlineData("{\"wait\": \"1\"}", "wait must be a number, not \"1\"")]
    [InlineData("{\"wait\": 100000}", "more than a day")]
    [InlineData("{\"frames\": 1.5}", "frames must be a whole number, not 1.5")]
    [InlineData("{\"frames\": -1}", "frames must be 0 or more, not -1")]
    [InlineData("{\"frames\": 2147483647}", "frames: 2147483647 is more than a day of frames (5184000)")]
    [InlineData("{\"type\": \"\\ud800\"}", "half of a character")]
    [InlineData("{\"tap\": {\"name\": \"a\\udc00b\"}}", "half of a character")]
    [InlineData("{\"\\ud800\": 1}", "half of a character")]
    [InlineData("{\"prefs\": {\"texts\": {\"name\": \"\\ud83d\"}}}", "half of a character")]
    [InlineData("{\"clock\": \"9999-12-31T23:59:58\"}", "clock: \"9999-12-31T23:59:58\" is out of range: the game counts from dates between 1970-01-01 and 9000-12-31")]
    [InlineData("{\"clock\": \"0001-01-01\"}", "is out of range")]
    [InlineData("{\"wait\": 1, \"tap\": [0, 0]}", "one step per line, but this line has both \"wait\" and \"tap\"")]
    [InlineData("{\"tap\": [0, 0], \"seconds\": 1}", "unexpected field \"seconds\" in a tap step")]
    [InlineData("{\"press\": [0, 0], \"secnds\": 1}", "unexpected field \"secnds\" in a press step")]
    [InlineData("{\"tap\": [0]}", "tap: a point is [x, y] with two numbers")]
    [InlineData("{\"tap\": [0, \"1\"]}", "tap: a point is [x, y] with two numbers")]
    [InlineData("{\"tap\": \"PlayButton\"}", "tap: a target is [x, y] or")]
    [InlineData("{\"tap\": {\"id\": \"x\"}}", "tap: unknown selector \"id\"")]
    [InlineData("{\"tap\": {\"name\": \"\"}}", "tap: name must be a non-empty string")]
    [InlineData("{\"tap\": {\"name\": \"a\", \"tag\": \"b\"}}", "tap: a target has one selector, not several")]
    [InlineData("{\"drag\": {\"from\": [0, 0]}}", "drag needs \"to\"")]
    [InlineData("{\"drag\": {\"from\": [0, 0], \"to\": [1, 1], \"speed\": 2}}", "unexpected field \"speed\" in a drag step")]
    [InlineData("{\"pinch\": {\"at\": [0, 0], \"from\": -5, \"to\": 10}}", "pinch from must be 0 or more, not -5")]
    [InlineData("{\"pinch\": [0, 0]}", "pinch takes an object")]
    [InlineData("{\"touches\": []}", "touches: give a list of points")]
    [InlineData("{\"shake\": -1}", "shake must be 0 or more, not -1")]
    [InlineData("{\"key\": \"F13\"}", "unknown key \"F13\"")]
    [InlineData("{\"key\": 5}", "key takes a key name as a string, not 5")]
    [InlineData("{\"type\": \"héllo\"}", "type: 'é' has no key")]
    [InlineData("{\"type\": \"\"}", "type takes the text to type; the string is empty")]
    [InlineData("{\"clock\": \"tomorrow\"}", "clock: \"tomorrow\" is not a date and time")]
    [InlineData("{\"prefs\": {\"ints\": {\"coin\": 1.5}}}", "prefs ints: \"coin\" must be a whole number")]
    [InlineData("{\"prefs\": {\"ints\": {\"coin\": 3000000000}}}", "prefs ints: \"coin\" must be a whole number within 32 bits")]
    [InlineData("{\"prefs\": {\"texts\": {\"name\": 3}}}", "prefs texts: \"name\" must be a string")]
    [InlineData("{\"prefs\": {\"bools\": {}}}", "unexpected field \"bools\" in a prefs step")]
    [InlineData("{\"load\": \"\"}", "load takes a scene name; the string is empty")]
    [InlineData("{\"level\": 0}", "level must be 1 or more, not 0")]
    [InlineData("{\"dump\": \"scene\"}", "dump knows \"prefs\" only")]
    [InlineData("{\"screenshot\": \"a.jpg\"}", "screenshot: \"a.jpg\" must end in .png")]
    [InlineData("{\"quit\": false}", "quit takes true")]
    public void Bad_lines_are_refused_with_the_file_the_line_and_the_fault(string line, string fault)
    {
        // The comment and the blank line come first so that the bad line is the third: skipped
        // lines must still count towards the number in the message.
        var e = Assert.Throws<ScriptParseException>(() => ScriptParser.Parse("play.jsonl", "// a comment\n\n" + line));
        Assert.StartsWith("play.jsonl:3: ", e.Message);
        Assert.Contains(fault, e.Message);
    }

    [Fact]
    public void Blank_lines_and_comments_are_skipped_and_steps_keep_their_line_numbers()
    {
        var script = ScriptParser.Parse("s.jsonl", "\uFEFF// first\r\n{\"wait\": 1}\r\n\r\n   \n  // indented comment\n{\"quit\": true}\n");
        // Assert.Collection needs exactly one check per step, so a comment or blank line that
        // became a step would fail here. The expected text also shows that the carriage return is
        // not kept.
        Assert.Collection(script.Steps,
            s => Assert.Equal((2, "{\"wait\": 1}"), (s.Line, s.Text)),
            s => Assert.Equal(6, s.Line));
    }

    [Fact]
    public void Every_faulty_line_is_reported_and_nothing_is_returned()
    {
        var e = Assert.Throws<ScriptParseException>(() => ScriptParser.Parse("s.jsonl", "{\"wait\": 1}\n{\"nope\": 1}\n{\"wait\": 1}\n{\"tap\": 3}"));
        var lines = e.Message.Split(Environment.NewLine);
        // Faults are joined with the platform's newline, one to a line and in file order.
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("s.jsonl:2: ", lines[0]);
        Assert.StartsWith("s.jsonl:4: ", lines[1]);
    }

    [Fact]
    public void A_line_longer_than_a_step_can_be_is_refused_without_reading_it_as_json()
    {
        // Apart from its length this is a valid type step, so it is the length check that refuses
        // it.
        var e = Assert.Throws<ScriptParseException>(() => ScriptParser.Parse("s.jsonl", "{\"wait\": 1}\n{\"type\": \"" + new string('a', ScriptParser.MaxLineChars) + "\"}"));
        // The 12 extra characters are the JSON around the text: ten before it, {"type": ", and two
        // after it, "}.
        Assert.Equal($"s.jsonl:2: the line is {ScriptParser.MaxLineChars + 12} characters long; a step has at most {ScriptParser.MaxLineChars}", e.Message);
    }

    [Fact]
    public void A_file_that_never_ends_is_refused_after_a_bounded_read()
    {
        // /dev/zero yields zero bytes without end, so reading it whole would never finish. Where
        // the device does not exist, as on Windows, the test passes without checking anything.
        if (!File.Exists("/dev/zero")) return;
        var e = Assert.Throws<ScriptParseException>(() => ScriptParser.ParseFile("/dev/zero"));
        Assert.Equal("/dev/zero: cannot be read: it is longer than 4 MB of text, far more than a script", e.Message);
    }

    [Fact]
    public void A_missing_file_is_named_in_the_fault()
    {
        // The random GUID makes sure that no such file exists.
        var path = Path.Join(Path.GetTempPath(), "no-such-script-" + Guid.NewGuid().ToString("N") + ".jsonl");
        var e = Assert.Throws<ScriptParseException>(() => ScriptParser.ParseFile(path));
        // The rest of the message is left unchecked, as only the path and the opening words are
        // pinned here.
        Assert.StartsWith(path + ": cannot be read", e.Message);
    }

    /// <summary>
    /// The expected strings in the table of good lines depend on this format, so the two change
    /// together. Touches prints its number of points and not their positions. A step type without
    /// an arm, such as Prefs, shows as its bare type name.
    /// </summary>
    private static string Show(ScriptStep s) => s switch
    {
        ScriptStep.Wait w => $"Wait({w.Seconds})",
        ScriptStep.Frames f => $"Frames({f.Count})",
        ScriptStep.Tap t => $"Tap({Show(t.Target)})",
        ScriptStep.Press p => $"Press({Show(p.Target)}, {p.Seconds})",
        ScriptStep.Drag d => $"Drag({Show(d.From)}, {Show(d.To)}, {d.Seconds})",
        ScriptStep.Pinch p => $"Pinch({Show(p.At)}, {p.FromPixels}, {p.ToPixels}, {p.Seconds})",
        ScriptStep.Touches t => $"Touches({t.Points.Count}, {t.Seconds})",
        ScriptStep.Shake sh => $"Shake({sh.G})",
        ScriptStep.KeyPress k => $"Key({k.Key})",
        ScriptStep.Type t => $"Type({string.Join(",", t.Keys)})",
        ScriptStep.Clock c => $"Clock({c.Local:yyyy-MM-dd HH:mm:ss})",
        ScriptStep.Load l => $"Load({l.Scene})",
        ScriptStep.Level l => $"Level({l.Number})",
        ScriptStep.Snapshot sn => $"Snapshot({sn.Label})",
        ScriptStep.DumpPrefs => "Dump",
        ScriptStep.Screenshot sc => $"Screenshot({sc.Path})",
        ScriptStep.Quit => "Quit",
        _ => s.GetType().Name,
    };

    /// <summary>
    /// The selector kind is part of the string, so a tag parsed as a name would not compare equal.
    /// The numbers of a point are the canvas units written in the script, not yet screen pixels.
    /// </summary>
    private static string Show(ScriptTarget t) => t switch
    {
        ScriptTarget.Point p => $"Point({p.Canvas.X}, {p.Canvas.Y})",
        ScriptTarget.ByName n => "Name " + n.Name,
        ScriptTarget.ByTag g => "Tag " + g.Tag,
        ScriptTarget.ByText x => "Text " + x.Text,
        ScriptTarget.ByPath p => "Path " + p.Path,
        _ => "?",
    };
}
