using Knotwit.Desktop.Scripting;

namespace Knotwit.Desktop.Tests.Support;

/// <summary>
/// A script's steps with the frame each one ends on, so that steps can be put in at a chosen frame without
/// moving anything else in time. The frames are measured: <see cref="Marked"/> is the script with a prefs
/// dump (which takes no frame) after every step, and the dumps' frames in a trace of it are the steps' ends.
/// A wait or frames step is split where the chosen frame falls inside it.
/// </summary>
public sealed class ScriptTimeline
{
    private const string Mark = "{\"dump\": \"prefs\"}";

    private readonly List<Entry> m_Entries = [];

    /// <param name="ends">The frame each step ends on, from a run of <see cref="Marked"/>.</param>
    public ScriptTimeline(IReadOnlyList<ScriptStep> steps, IReadOnlyList<long> ends)
    {
        if (ends.Count != steps.Count) throw new ArgumentException($"{steps.Count} steps but {ends.Count} measured ends", nameof(ends));
        long start = 0;
        for (var i = 0; i < steps.Count; i++)
        {
            if (ends[i] < start) throw new ArgumentException($"step {i + 1} ends on frame {ends[i]}, before it starts ({start})", nameof(ends));
            m_Entries.Add(new Entry(steps[i].Text, start, ends[i], steps[i] is ScriptStep.Wait or ScriptStep.Frames));
            start = ends[i];
        }
    }

    public static string Marked(IEnumerable<ScriptStep> steps) => string.Concat(steps.Select(s => s.Text + "\n" + Mark + "\n"));

    /// <summary>Puts <paramref name="lines"/> in so they run once <paramref name="frame"/> frames have passed, or
    /// right after the step that is running then if it cannot be split; past the end, after enough frames.</summary>
    public void InsertAt(long frame, params string[] lines)
    {
        if (frame < 1) throw new ArgumentOutOfRangeException(nameof(frame), frame, "a step goes in after a frame has passed");
        var i = m_Entries.FindIndex(e => e.Start < frame && frame <= e.End);
        if (i < 0)
        {
            var end = m_Entries.Count == 0 ? 0 : m_Entries[^1].End;
            m_Entries.Add(new Entry($"{{\"frames\": {frame - end}}}", end, frame, true));
            i = m_Entries.Count - 1;
        }
        var e = m_Entries[i];
        if (frame < e.End && e.Splittable)
        {
            m_Entries[i] = new Entry($"{{\"frames\": {frame - e.Start}}}", e.Start, frame, true);
            m_Entries.Insert(i + 1, new Entry($"{{\"frames\": {e.End - frame}}}", frame, e.End, true));
        }
        var at = m_Entries[i].End;
        m_Entries.InsertRange(i + 1, lines.Select(l => Instant(l, at)));
    }

    public string Text => string.Concat(m_Entries.Select(e => e.Text + "\n"));

    private static Entry Instant(string line, long frame) => new(line, frame, frame, false);

    private sealed record Entry(string Text, long Start, long End, bool Splittable);
}
