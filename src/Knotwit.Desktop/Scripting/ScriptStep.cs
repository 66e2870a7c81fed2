using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.Desktop.Scripting;

/// <summary>One line of a script: its line number and text (for messages) and what it does.</summary>
public abstract record ScriptStep(int Line, string Text)
{
    public sealed record Wait(int Line, string Text, float Seconds) : ScriptStep(Line, Text);
    public sealed record Frames(int Line, string Text, int Count) : ScriptStep(Line, Text);
    public sealed record Tap(int Line, string Text, ScriptTarget Target) : ScriptStep(Line, Text);
    public sealed record Press(int Line, string Text, ScriptTarget Target, float Seconds) : ScriptStep(Line, Text);
    public sealed record Drag(int Line, string Text, ScriptTarget From, ScriptTarget To, float Seconds) : ScriptStep(Line, Text);

    /// <summary>Two fingers, side by side and centred on the target, whose distance in screen pixels goes from one value to the other.</summary>
    public sealed record Pinch(int Line, string Text, ScriptTarget At, float FromPixels, float ToPixels, float Seconds) : ScriptStep(Line, Text);

    public sealed record Touches(int Line, string Text, IReadOnlyList<Vector2> Points, float Seconds) : ScriptStep(Line, Text);

    /// <summary>One accelerometer reading of length 1 + <see cref="G"/>.</summary>
    public sealed record Shake(int Line, string Text, float G) : ScriptStep(Line, Text);

    /// <summary>A key tapped (pressed and let go in one frame), or held for <see cref="Seconds"/>; with Shift held.</summary>
    /// <remarks><see cref="Shakes"/>: the window's own shake key (<see cref="ShakeChord"/>), which the window turns
    /// into a short burst of strong readings instead of passing it on.</remarks>
    public sealed record KeyPress(int Line, string Text, Key Key, bool Shift = false, float Seconds = 0, bool Shakes = false) : ScriptStep(Line, Text)
    {
        public const string ShakeChord = "Ctrl+Shift+S";
    }
    public sealed record Type(int Line, string Text, string Typed, IReadOnlyList<Key> Keys) : ScriptStep(Line, Text);
    public sealed record Clock(int Line, string Text, DateTime Local) : ScriptStep(Line, Text);

    public sealed record Prefs(
        int Line,
        string Text,
        IReadOnlyList<KeyValuePair<string, int>> Ints,
        IReadOnlyList<KeyValuePair<string, float>> Floats,
        IReadOnlyList<KeyValuePair<string, string>> Texts) : ScriptStep(Line, Text);

    public sealed record Load(int Line, string Text, string Scene) : ScriptStep(Line, Text);
    public sealed record Level(int Line, string Text, int Number) : ScriptStep(Line, Text);
    public sealed record Snapshot(int Line, string Text, string Label) : ScriptStep(Line, Text);
    public sealed record DumpPrefs(int Line, string Text) : ScriptStep(Line, Text);
    public sealed record Screenshot(int Line, string Text, string Path) : ScriptStep(Line, Text);
    public sealed record Quit(int Line, string Text) : ScriptStep(Line, Text);

    /// <summary>"line 3 ({"tap": …})", for messages about this step.</summary>
    public string Describe() => $"line {Line} ({Text})";
}
